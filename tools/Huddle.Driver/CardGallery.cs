/*
 * Lays out one screen that shows player cards, stamps, an error pop-up, fill bars and a coin
 * change side by side. Register hands Build to the engine's screen list under a name; Build
 * creates the whole picture and stores what must move later in a CardGallery. That component is
 * attached last, and its Start sets off the stamps, the error and the slide, then schedules
 * Animate for the rating change. Build must therefore fill the component's fields before Start
 * runs.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Driver;

/// <summary>
/// A driver-only screen of the card and effect kinds: every card filler's card, a stamp of each
/// word landing on a pop-up, an error message, a coin change, fills at 0, 0.5 and 1, and a card
/// whose rating change starts playing 2 s in.
/// </summary>
internal sealed class CardGallery : Component
{
    public const string ScreenName = "CardGallery";
    private const float CardScale = 2.2f;
    private const float PopUpScale = 1.8f;
    /// <summary>
    /// Centres of four columns 460 apart, measured from the middle of the canvas. The cards, stamps
    /// and bars share them, and the 440-wide captions just fit between neighbours.
    /// </summary>
    private static readonly float[] Columns = [-690f, -230f, 230f, 690f];

    /// <summary>
    /// Each stamp is kept with its word, because Build only places it and Start makes it land.
    /// </summary>
    private readonly List<(Stamp Stamp, string Word)> stamps = new();
    private ErrorPopUp? message;
    /// <summary>
    /// The card component and the player it will animate; both are set in Build and used together
    /// in Animate.
    /// </summary>
    private PlayerCardUpdateStats? animated;
    private IPlayer? changed;

    public static void Register(Engine engine) => engine.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene).Entity;
        // Created first, so that the later siblings draw over it.
        UiFactory.CreateImage(canvas, "Background", new Color(0.06f, 0.2f, 0.11f, 1f)).RectTransform.Stretch();
        var gallery = new CardGallery();
        var templates = scene.Engine.Templates;
        var chicago = new Team { Name = "Chicago", primary = new Color(0f, 0f, 0.67f, 1f), secondary = new Color(202f / 255f, 175f / 255f, 113f / 255f, 1f), players = new() };

        var qb = Player(new Quarterback { Accuracy = 81.5f, ArmStrength = 90.1f, speedPowerUp = true }, "qb", "Sam Price", 27, 77.9f, 64.2f, 58.7f, new Contract(3, 12.5f));
        qb.Team = chicago;
        var wr = Player(new WideReceiver { Hands = 75.5f, Strength = 40.4f }, "wr", "Dee Long", 24, 70.2f, 88.8f, 50f, new Contract(2, 7.04f));
        var fa = Player(new DefensiveBack { Hands = 55f, Strength = 61.3f }, "db", "Rey Stone", 31, 66.6f, 79.9f, 62f, new Contract(1, 4.25f));
        var mover = Player(new Runningback { Hands = 62f, Strength = 70f }, "rb", "Abe Cole", 22, 74f, 84f, 66f, new Contract(4, 3.1f));

        var homeCard = Card(canvas, templates, PlayerCardTemplates.PlayerCardPopUp, "Home roster (juice marks)", Columns[0], 330f, CardScale);
        // Glow colours are set by hand on the pop-up cards; the draft and free agent cards get no
        // tint.
        Tint(homeCard, chicago);
        PlayerCardText.Fill(homeCard, qb, CardFiller.HomeRoster, chicago);
        var draftCard = Card(canvas, templates, PlayerCardTemplates.PlayerCard, "Draft row", Columns[1], 330f, CardScale);
        PlayerCardText.Fill(draftCard, wr, CardFiller.DraftRow);
        var faCard = Card(canvas, templates, PlayerCardTemplates.PlayerCardFA, "Free agent (asking)", Columns[2], 330f, CardScale);
        PlayerCardText.Fill(faCard, fa, CardFiller.FreeAgency);
        var moving = Card(canvas, templates, PlayerCardTemplates.PlayerCard, "Rating change", Columns[3], 330f, CardScale);
        PlayerCardText.Fill(moving, mover, CardFiller.DraftRow);
        gallery.animated = moving.GetComponent<PlayerCardUpdateStats>();
        // Set after Fill, so the card is first written without these changes; they come into play
        // when Animate passes the player on.
        mover.StatChanges = [4.5f, -3f, 0.2f, 2f];
        mover.OverallChange = 6f;
        gallery.changed = mover;

        // The words take the columns from the left, and the error message sits in the fourth
        // column of the same row. Three words fit; a fourth would land on the error and a fifth
        // would run past the end of Columns.
        for (int i = 0; i < EffectTemplates.StampWords.Length; i++)
        {
            string word = EffectTemplates.StampWords[i];
            var popUp = Card(canvas, templates, PlayerCardTemplates.PlayerCardPopUp, "Stamp \"" + word + "\"", Columns[i], -20f, PopUpScale);
            Tint(popUp, chicago);
            // Gives the first two pop-ups different players; any further one shows the
            // quarterback.
            PlayerCardText.Fill(popUp, i == 0 ? wr : i == 1 ? fa : qb, CardFiller.FreeAgencyCut);
            var stamp = templates.Instantiate(EffectTemplates.StampTemplate, popUp);
            // Sets the name explicitly to the template's own, on the instance inside the pop-up.
            stamp.Name = EffectTemplates.StampTemplate;
            gallery.stamps.Add((stamp.GetComponent<Stamp>()!, word));
        }

        var error = UiFactory.CreateImage(canvas, "ErrorPopUp", new Color(0.55f, 0.08f, 0.08f, 0.95f));
        FrontendPlace(error.RectTransform, Columns[3], -20f, 400f, 120f);
        UiFactory.CreateFillingText(error.Entity, "Text", "You don't have enough coins!", 30, Color.white, TextAnchor.MiddleCenter, 12f).Style = TextStyle.Bold;
        gallery.message = error.Entity.AddComponent(new ErrorPopUp { duration = 600f });
        Caption(canvas, "Error message", Columns[3], 60f);

        string[] fills = ["Fill 0", "Fill 0.5", "Fill 1"];
        float[] amounts = [0f, 0.5f, 1f];
        // The count must match the lengths of both arrays above.
        for (int i = 0; i < 3; i++)
        {
            var back = UiFactory.CreateImage(canvas, "FillBack" + i, new Color(1f, 1f, 1f, 0.15f));
            FrontendPlace(back.RectTransform, Columns[i], -330f, 360f, 48f);
            var bar = UiFactory.CreateImage(back.Entity, "Fill", new Color(1f, 0.78f, 0.1f, 1f));
            bar.RectTransform.Stretch();
            bar.Type = ImageType.Filled;
            bar.FillAmount = amounts[i];
            // The bar starts at its own target, so the follower has no distance to cover and the
            // three amounts can be compared at rest.
            bar.Entity.AddComponent(new FillImageToTarget { target = amounts[i], lerpSpeed = 50f });
            Caption(canvas, fills[i], Columns[i], -280f);
        }

        var coin = templates.Instantiate(EffectTemplates.CoinTemplate, canvas);
        var crt = coin.GetComponent<RectTransform>()!;
        crt.AnchoredPosition = new Vector2(Columns[3], -330f);
        foreach (var t in coin.GetComponentsInChildren<Text>())
            t.Content = "+3";
        // Moves the coin 90 pixels up, from -420 to its resting place at -330. StartMove in Start
        // sets it going.
        var slide = coin.GetComponent<MoveOnStart>()!;
        slide.start = new Vector3(Columns[3], -420f, 0f);
        slide.end = new Vector3(Columns[3], -330f, 0f);
        Caption(canvas, "Coin change", Columns[3], -260f);

        var title = UiFactory.CreateText(canvas, "Title", "Card gallery  <color=#9D9FA3><i>every card filler, stamps, effects and followers</i></color>", 36, Color.white, TextAnchor.MiddleLeft, new Vector2(1800f, 50f));
        title.Style = TextStyle.Bold;
        FrontendPlace(title.RectTransform, 0f, 505f, 1840f, 50f);

        // Comes last, once the gallery holds its stamps, message and moving card.
        scene.CreateEntity("Code").AddComponent(gallery);
    }

    protected override void Start()
    {
        foreach (var (stamp, word) in stamps)
            stamp.DoStamp(word);
        message?.PopUp();
        // Invoke finds the method by its name; nameof keeps that string right if Animate is
        // renamed.
        Invoke(nameof(Animate), 2f);
        // Looks the canvas up by the name "Canvas" and starts every mover beneath it, so a
        // template that brings its own MoveOnStart would slide as well.
        foreach (var slide in Scene.Find("Canvas")!.GetComponentsInChildren<MoveOnStart>())
            slide.StartMove();
    }

    private void Animate()
    {
        if (changed is not null)
            animated?.StartStatUpdate(changed);
    }

    /// <summary>
    /// Fills in the fields common to all positions and returns the same concrete type, so callers
    /// can set the position's own ratings in the initialiser and still keep, say, a Quarterback.
    /// </summary>
    private static T Player<T>(T p, string type, string name, int age, float overall, float speed, float size, Contract contract) where T : IPlayer
    {
        p.Type = type;
        p.Name = name;
        p.Age = age;
        p.Overall = overall;
        p.Speed = speed;
        p.Size = size;
        p.Contract = contract;
        return p;
    }

    private static Entity Card(Entity canvas, Huddle.Platform.Resources.Templates templates, string template, string caption, float x, float y, float scale)
    {
        var card = templates.Instantiate(template, canvas);
        card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
        card.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Half the scaled height gives the card's top edge, and 24 more lifts the caption's centre
        // above it. The label is 36 high, so 6 pixels stay clear between them.
        Caption(canvas, caption, x, y + PlayerCardTemplates.Size.y * scale / 2f + 24f);
        return card;
    }

    /// <summary>
    /// Needs a card whose template has both glow children, each with an Image; on another template
    /// the lookup fails with a null reference.
    /// </summary>
    private static void Tint(Entity card, Team team)
    {
        card.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color = team.primary;
        card.FindChild(PlayerCardText.HSGlowName)!.GetComponent<Image>()!.Color = team.secondary;
    }

    private static void Caption(Entity canvas, string text, float x, float y)
    {
        var label = UiFactory.CreateText(canvas, "Caption", text, 26, new Color(1f, 0.8f, 0.2f, 1f), TextAnchor.MiddleCenter, new Vector2(440f, 36f));
        FrontendPlace(label.RectTransform, x, y, 440f, 36f);
    }

    /// <summary>
    /// Anchors to the middle of the parent, so (0, 0) is its centre and y grows upwards: the title
    /// at 505 is near the top.
    /// </summary>
    private static void FrontendPlace(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
}
