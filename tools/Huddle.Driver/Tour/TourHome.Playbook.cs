using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Driver.Tour;

internal static partial class TourHome
{
    /// <summary>Where a person puts the five tokens of a pass play, in canvas pixels from the ball, downfield up.</summary>
    private static readonly (string Type, Vector2 FromBall)[] PassFormation =
    [
        ("ol", new Vector2(0f, 22f)),
        ("qb", new Vector2(0f, 97f)),
        ("wr", new Vector2(-280f, 27f)),
        ("wr", new Vector2(280f, 27f)),
        ("rb", new Vector2(76f, 108f)),
    ];

    /// <summary>A new pass play drawn on the board and saved, then a play of the bank imported, its missing players given and saved.</summary>
    private static void Playbook(TourRun run, string prefix)
    {
        Open(run, HomeNames.Playbook, prefix);
        string at = prefix + "-playbook";
        AcceptAutoFill(run, prefix);
        var editor = run.Scene.FindComponent<Playbook>() ?? throw new TourFailed("no playbook on the home screen");
        run.Shot(at, "The playbook: the board and the user's offensive plays");
        MakeRoom(run, editor, 2);

        TapIn(run, PlaybookNames.PlaybookUI, "NewPlayButton");
        run.Idle(40);
        TapIn(run, "NewPlayMenu", "PassButton");
        run.Idle(10);
        run.Shot(at + "-new", "The new-play menu with a pass play chosen");
        TapIn(run, "NewPlayMenu", "CreateButton");
        run.Idle(30);
        TourSteps.Tutorials(run, at);
        var placed = PlaceFormation(run, editor, at);
        TapIn(run, PlaybookNames.PlaybookUI, "SetElligibleButton");
        run.Idle(5);
        // The two wide of the ball catch passes, whatever positions the roster gave them.
        var receivers = placed.Skip(2).Take(2).ToList();
        foreach (var receiver in receivers)
        {
            run.TapAt(Token(run, receiver), "receiver " + receiver.Name);
            run.Idle(10);
        }
        TapIn(run, PlaybookNames.PlaybookUI, "DrawRoutesButton");
        run.Idle(5);
        if (receivers.FirstOrDefault() is { } wide)
        {
            var from = Token(run, wide);
            run.Drag(from, from + new Vector2(0f, -260f * Down(run)), 50, "a go route for " + wide.Name);
            run.Idle(30);
            TourSteps.Tutorials(run, at);
        }
        run.Shot(at + "-drawn", "A pass play drawn: " + placed.Count + " players from the roster, " + editor.ElligibleReceivers.Count + " receivers, a route up the field");
        Save(run, at + "-saved", "The drawn play saved: the play list gains it");

        Import(run, editor, at);
        TapIn(run, PlaybookNames.PlaybookUI, "Back");
        run.WaitFor(() => run.Shows(HomeNames.HomePanel), "the home panel");
        run.Idle(20);
    }

    /// <summary>"Yes" to the offer to fill the places of players who left, when it shows.</summary>
    private static void AcceptAutoFill(TourRun run, string prefix)
    {
        if (Under(run.Active(PlaybookNames.PlaybookUI), "AutoFillMenu") is null)
            return;
        run.Idle(30);
        run.Shot(prefix + "-playbook-autofill", "The playbook offers to fill the places of players who left");
        TapIn(run, "AutoFillMenu", "YesButton");
        run.Idle(30);
    }

    private static void Import(TourRun run, Playbook editor, string at)
    {
        // A tutorial that shows after the save takes the first tap.
        for (int tries = 0; tries < 3 && run.Active(PlaybookNames.ImportPlayMenu) is null; tries++)
        {
            TapIn(run, PlaybookNames.PlaybookUI, "ImportPlayButton");
            run.Idle(30);
        }
        Entity? cell = null;
        WaitFor(run, () => TourSteps.Tutorials(run, at) || (cell = ImportCells(run).FirstOrDefault()) is not null, "a play in the import menu");
        WaitFor(run, () => (cell = ImportCells(run).FirstOrDefault()) is not null, "a play in the import menu");
        // The grids draw one player image a frame.
        run.Idle(240);
        run.Shot(at + "-import", "The import menu: the bank's offensive and defensive plays");
        run.TapAt(run.Centre(cell!), "the first play of the bank");
        run.Idle(10);
        TapIn(run, PlaybookNames.ImportPlayMenu, "ImportButton");
        run.Idle(40);
        TourSteps.Tutorials(run, at);
        for (int tries = 0; tries < 10; tries++)
        {
            var tokens = run.Components<PlayerCircle>().Where(c => c.Entity.Parent?.Name == PlaybookNames.Board).ToList();
            if (tokens.FirstOrDefault(c => c.unsetPlayer) is not { } missing)
                break;
            if ((FreeRow(run, editor, missing.Player.Type) ?? FreeRow(run, editor, null)) is not { } row)
                break;
            run.Drag(run.Centre(row), DropPoint(run, missing, tokens), 40, "a roster player onto a missing " + missing.Player.Type);
            run.Idle(30);
        }
        run.Shot(at + "-imported", "The imported play on the board, each missing token given a roster player");
        Save(run, at + "-import-saved", "The imported play saved into the user's book");
    }

    /// <summary>The side of the token away from its nearest neighbour, so the drop is not taken by a token beside it.</summary>
    private static Vector2 DropPoint(TourRun run, PlayerCircle target, List<PlayerCircle> tokens)
    {
        var ui = UiSystem.Of(run.Engine);
        var rect = ui.ScreenRect(RectTransform.Of(target.Entity));
        var at = rect.center;
        var others = tokens.Where(t => t != target).Select(t => run.Centre(t.Entity)).ToList();
        if (others.Count == 0)
            return at;
        var nearest = others.MinBy(o => (o - at).magnitude);
        var away = at - nearest;
        return away.magnitude < 0.01f ? at : at + away.normalized * (rect.width * 0.4f);
    }

    private static IEnumerable<Entity> ImportCells(TourRun run) =>
        run.Active(PlaybookNames.ImportPlayMenu)?.Find(PlaybookNames.OffenseGrid)?.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<ImportPlayPanel>() is not null) ?? [];

    /// <summary>Drags roster players onto the board round the ball; returns them in the order placed.</summary>
    private static List<IPlayer> PlaceFormation(TourRun run, Playbook editor, string at)
    {
        var ball = Under(run.Active(PlaybookNames.PlaybookUI), PlaybookNames.Ball) ?? throw new TourFailed("no ball on the board");
        var spot = run.Centre(ball);
        float down = Down(run);
        var placed = new List<IPlayer>();
        foreach (var (type, offset) in PassFormation)
        {
            var row = FreeRow(run, editor, type) ?? FreeRow(run, editor, null);
            if (row is null)
                break;
            var p = row.GetComponent<PlaybookRosterPanel>()!.Player;
            ScrollIntoView(run, row);
            run.Drag(run.Centre(row), spot + new Vector2(offset.x, offset.y * down), 40, p.Type + " " + p.Name + " onto the board");
            run.Idle(20);
            TourSteps.Tutorials(run, at);
            placed.Add(p);
        }
        return placed;
    }

    /// <summary>A roster row of that position not yet on the board; any position but the quarterback when null.</summary>
    private static Entity? FreeRow(TourRun run, Playbook editor, string? type) =>
        run.Components<PlaybookRosterPanel>()
            .FirstOrDefault(r => r.Player is not null && !editor.PlayersInPlay.Contains(r.Player)
                && (type is null ? r.Player.Type != "qb" : r.Player.Type == type))?.Entity;

    private static Vector2 Token(TourRun run, IPlayer p) =>
        run.Centre(run.Components<PlayerCircle>().FirstOrDefault(c => c.Player == p)?.Entity ?? throw new TourFailed("no token for " + p.Name));

    /// <summary>1 when screen y grows downwards (the top bar above the next-game button), else -1.</summary>
    private static float Down(TourRun run)
    {
        var bar = run.Active("InfoBar");
        var next = run.Active("ContinueButton") ?? run.Active("Nav");
        return bar is null || next is null || run.Centre(bar).y < run.Centre(next).y ? 1f : -1f;
    }

    /// <summary>"Save"; a refusal shows in the board's error panel and goes into the caption.</summary>
    private static void Save(TourRun run, string shot, string caption)
    {
        TapIn(run, PlaybookNames.PlaybookUI, "SaveButton");
        run.Idle(50);
        var error = run.Active(PlaybookNames.ErrorPanel);
        if (error?.FindChild(PlaybookNames.Reason)?.GetComponent<Text>() is { Content.Length: > 0 } reason)
        {
            Log.Info("Tour: the play was not saved: " + reason.Content);
            run.Shot(shot, "Save refused: \"" + reason.Content + "\"");
            return;
        }
        run.Shot(shot, caption);
    }

    /// <summary>The book holds at most so many plays: a person deletes the last ones to draw and import new ones.</summary>
    private static void MakeRoom(TourRun run, Playbook editor, int room)
    {
        var team = editor.userTeam;
        while (team.OffensivePlays.Count + team.DefensivePlays.Count > editor.maxPlays - room && team.OffensivePlays.Count > 1)
        {
            var last = run.Components<PlayPanel>().LastOrDefault() ?? throw new TourFailed("a full playbook shows no play to delete");
            ScrollIntoView(run, last.Entity);
            run.TapAt(run.Centre(last.Entity), "the last play");
            run.Idle(20);
            TapIn(run, PlaybookNames.PlaybookUI, "DeleteButton");
            run.Idle(20);
        }
    }

    /// <summary>Once the wins have paid for the cheapest juice, a person spends them: the shop, then home. False while they have not.</summary>
    public static bool ShopWhenAffordable(TourRun run, string prefix)
    {
        // The tour buys from the first slot, the speed juice.
        if (Huddle.Platform.Storage.Preferences.GetInt(PrefKeys.Coins) < new SpeedJuice().Price)
            return false;
        Shop(run, prefix);
        ToHome(run);
        return true;
    }

    /// <summary>A juice bought for a player when the coins allow it, else the shop's refusal.</summary>
    private static void Shop(TourRun run, string prefix)
    {
        Open(run, HomeNames.Shop, prefix);
        if (Under(run.Active(HomeNames.Shop), "ItemSlot0") is null)
        {
            Log.Info("Tour: no shop panel yet");
            return;
        }
        run.Idle(20);
        run.Shot(prefix + "-shop", "The shop: three juices with their prices, the coins in the bar");
        TapIn(run, "ItemSlot0", "Buy");
        run.Idle(30);
        if (Under(run.Active(HomeNames.Shop), "BuySettings") is { } settings)
        {
            run.Shot(prefix + "-shop-chooser", "The juice's player chooser");
            var chooser = Under(settings, "Dropdown")?.GetComponent<Dropdown>();
            string player = chooser is { Options.Count: > 0 } ? chooser.Options[0] : "";
            if (chooser is { Options.Count: > 1 })
            {
                TapIn(run, "BuySettings", "Dropdown");
                run.Idle(15);
                player = chooser.Options[1];
                run.TapLabel(player);
                run.Idle(15);
            }
            TapIn(run, "BuySettings", "Confirm");
            run.Idle(10);
            run.Shot(prefix + "-shop-bought", "The juice bought for " + player + ": his card tinted, the juiced rating in italics, the price going off the coins");
            run.Idle(60);
            run.TapAt(TourSteps.Middle(run), "the card");
            run.Idle(20);
        }
        else if (Under(run.Active(HomeNames.Shop), "UnableToBuy") is { } refusal)
        {
            string why = Under(refusal, "Text")?.GetComponent<Text>()?.Content ?? "";
            run.Shot(prefix + "-shop-refused", "The shop refuses: \"" + why + "\"");
            TapIn(run, "UnableToBuy", "OK");
            run.Idle(20);
        }
    }
}
