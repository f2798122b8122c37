using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The play authoring tool, on the object "Code" of its own screen, which no screen of the game
/// opens: it reads the two bank files of its folder into a throw-away team, shows the board with
/// template players, and after every save or delete writes both files again from that team. No
/// user team, cards, sounds, tutorials or timed sequences: every operation completes at once.
/// </summary>
public sealed partial class PlayMaker : BoardEditor, IUpdate
{
    /// <summary>The bank holds fewer plays than this in all.</summary>
    public int maxPlays = 99999;

    public Color selected = new(1f, 1f, 0.5f, 1f);
    public Color deselected = new(0.85490197f, 0.85490197f, 0.85490197f, 1f);
    public League defaultLeague = null!;
    public Team defaultTeam = null!;
    public float scaledY = GameUtility.ScreenMultiplier();
    public string oPlayFilePath = PlayBankWriter.OffenseFileName;
    public string dPlayFilePath = PlayBankWriter.DefenseFileName;

    /// <summary>The tags text field, "InputField".</summary>
    public InputField TagsField = null!;

    /// <summary>The folder of the bank files the tool works on; set by the screen before it starts.</summary>
    public string BankFolder = ".";

    /// <summary>Why the bank could not be read, or null: while set, nothing is written over the files.</summary>
    public string? ReadFault { get; private set; }

    /// <summary>The authoring tool of the scene's object "Code", or null.</summary>
    public static PlayMaker? Find(Scene scene) => scene.Find(PlaybookNames.Code)?.GetComponent<PlayMaker>();

    /// <summary>The offensive plays of the bank being authored.</summary>
    public List<OPlay> OffensivePlays => defaultTeam.OffensivePlays;

    public List<DPlay> DefensivePlays => defaultTeam.DefensivePlays;

    protected override void Start() => StartUp();

    public void Update() => UpdateScreenFactors();

    /// <summary>
    /// The start-up, once: screen factors, empty lists, the throw-away team, both files made when
    /// missing and read in file order, then the reset and the offensive list.
    /// </summary>
    public void StartUp()
    {
        UpdateScreenFactors();
        ElligibleReceivers = new();
        PlayersInPlay = new();
        EditMode = PlaybookNames.Move;
        defaultLeague = new League(1);
        defaultTeam = defaultLeague.teams[0];
        oPlayFilePath = Path.Combine(BankFolder, PlayBankWriter.OffenseFileName);
        dPlayFilePath = Path.Combine(BankFolder, PlayBankWriter.DefenseFileName);
        defaultTeam.OffensivePlays = new();
        defaultTeam.DefensivePlays = new();
        ReadBank();
        ResetToDefault();
        SeeOffensivePlays();
    }

    private void UpdateScreenFactors()
    {
        // Unlike the playbook panel, no correction for screens wider than 16:9.
        float m = GameUtility.ScreenMultiplier();
        var reference = Canvas?.GetComponent<CanvasScaler>()?.ReferenceResolution ?? new Vector2(Engine.ScreenWidth, Engine.ScreenHeight);
        scaledX = m * Engine.ScreenWidth / (reference.x > 0f ? reference.x : Engine.ScreenWidth);
        scaledY = m * Engine.ScreenHeight / (reference.y > 0f ? reference.y : Engine.ScreenHeight);
    }

    // A file the strict reader refuses is shown and left alone: the tool keeps none of it and writes nothing.
    private void ReadBank()
    {
        ReadFault = null;
        try
        {
            Directory.CreateDirectory(BankFolder);
            File.AppendAllText(oPlayFilePath, "");
            File.AppendAllText(dPlayFilePath, "");
            var offense = PlayMakerReader.ReadOffense(File.ReadAllText(oPlayFilePath), defaultTeam);
            var defense = PlayMakerReader.ReadDefense(File.ReadAllText(dPlayFilePath), defaultTeam);
            defaultTeam.OffensivePlays.AddRange(offense);
            defaultTeam.DefensivePlays.AddRange(defense);
            Log.Info("PlayMaker: " + offense.Count + " offensive and " + defense.Count + " defensive plays read from " + Path.GetFullPath(BankFolder));
        }
        catch (PlayFileException e)
        {
            ReadFault = e.Reason;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReadFault = e.Message;
        }
        if (ReadFault is not null)
            Log.Error("PlayMaker: " + ReadFault);
        var banner = PlaybookUI.FindChild(PlayMakerNames.BankFault);
        if (banner is not null)
        {
            banner.SetActive(ReadFault is not null);
            if (ReadFault is not null && banner.FindChild(PlaybookNames.Reason)?.GetComponent<Text>() is { } text)
                text.Content = "The bank could not be read and will not be written. " + ReadFault;
        }
    }

    /// <summary>
    /// The bank writer: both files rewritten from the tool's team, each written whole beside the
    /// old one before it takes its place. Refused while the bank is unread.
    /// </summary>
    public bool UpdatePlayFiles()
    {
        if (ReadFault is not null)
        {
            ShowError(PlayMakerNames.UnreadBank + ReadFault);
            return false;
        }
        try
        {
            PlayBankWriter.WriteFiles(BankFolder, OffensivePlays, DefensivePlays);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PlayMaker: the bank was not written: " + e.Message);
            ShowError("The bank was not written: " + e.Message);
            return false;
        }
    }
}
