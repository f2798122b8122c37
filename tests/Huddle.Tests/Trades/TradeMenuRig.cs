/*
 * Puts the trade menu on a running engine so that tests can press its buttons and read its texts
 * and colours. The constructor stores the league and the user's team on the save rig, opens the
 * screen and steps one frame, after which Menu can be used. The static helpers work through the
 * same entities that the user sees. Disposing the rig disposes the save rig that supplies the
 * engine.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Trades;

/// <summary>
/// The trade screen alone on a canvas, over a league made by the caller, with the persistent
/// objects of the game (the holder on "Main" carries the league and the user's team).
/// </summary>
internal sealed class TradeMenuRig : IDisposable
{
    public const string ScreenName = "TradeMenuTest";

    public TradeMenuRig(League league, Team user)
    {
        Saves = new SaveRig(1, title: true);
        Saves.Main.league = league;
        Saves.Main.userTeam = user;
        // The builder sets Menu, so the property is null until the screen has been built.
        Engine.Screens.Register(ScreenName, scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene).Entity;
            var area = UiFactory.CreateRect(canvas, RosterNames.TradeView);
            area.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(TradeMenuLayout.Width, TradeMenuLayout.Height), new Vector2(0.5f, 0.5f));
            Menu = TradeMenuLayout.Build(area.Entity);
        });
        Engine.Screens.Open(ScreenName);
        Frame();
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public TradeMenu Menu { get; private set; } = null!;

    public void Frame() => Engine.Step(1f / 60f);

    /// <summary>
    /// Steps one frame more than the rounded-up count, so a timer of exactly s seconds has run out
    /// despite rounding in the summed 1/60 steps. Half a second gives 30 + 1 = 31 frames.
    /// </summary>
    public void Seconds(float s)
    {
        for (int i = 0; i < (int)MathF.Ceiling(s * 60f) + 1; i++)
            Frame();
    }

    public void Dispose() => Saves.Dispose();

    /// <summary>Adds an item through the side's plus button and the add-item menu, as the user does.</summary>
    public static void Add(TradeMenu menu, bool left, Func<TradeItem, bool> which)
    {
        if (left)
            menu.LeftPlusButton();
        else
            menu.RightPlusButton();
        // The options are filled by the plus button, so the search must come after it. The index
        // found is also the dropdown's index, as both lists share one order.
        int index = menu.options.FindIndex(o => which(o));
        Assert.True(index >= 0, "the add-item menu does not list the item");
        menu.addMenu.FindChild(RosterNames.MenuDropdown)!.GetComponent<Dropdown>()!.Value = index;
        menu.AddMenuAddButton();
    }

    public static void Add(TradeMenu menu, bool left, IPlayer p) => Add(menu, left, o => o is PlayerToTrade pt && pt.Player == p);

    /// <summary>
    /// Find takes a path with slashes. A missing entity or component ends the test with a null
    /// reference.
    /// </summary>
    public static string CapText(Entity panel) => panel.Find(RosterNames.CapSpace + "/" + RosterNames.Text)!.GetComponent<Text>()!.Content;

    public static Color CapColor(Entity panel) => panel.Find(RosterNames.CapSpace + "/" + RosterNames.Text)!.GetComponent<Text>()!.Color;

    public static bool Enabled(Entity button) => button.GetComponent<Button>()!.Interactable;

    public static Color Glow(Entity button) => button.FindChild(RosterNames.Glow)!.GetComponent<Image>()!.Color;

    public static string Desc(TradeMenu menu) => menu.resultPopup.FindChild(RosterNames.Desc)!.GetComponent<Text>()!.Content;
}
