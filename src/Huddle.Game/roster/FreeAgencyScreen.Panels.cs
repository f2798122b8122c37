/*
 * Builds the free-agency panels under the canvas: the step panels, the re-signing list view and
 * the cut menus. Each builder wires its buttons to the actions it is given or to the controller's
 * methods, and returns its panel switched off, for the controller to switch on when its turn
 * comes. The cards and roster rows are not made here; the controller later finds the scroll
 * contents by the names in FreeAgencyNames and fills them around the anchors placed here.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public static partial class FreeAgencyScreen
{
    /// <summary>
    /// The strip box starts at 112, so it ends at 422, 8 above ListTop; a taller box would run into
    /// the roster box.
    /// </summary>
    private const float StripBoxHeight = 310f;
    private const float ListTop = 430f;
    private const float ListWidth = 1100f;
    /// <summary>
    /// The roster box spans 24 to 1124, which leaves a gap of 16 before the buttons.
    /// </summary>
    private const float SideLeft = 1140f;
    private const float CutCardScale = 3f;

    private static readonly Color BoxColor = new(0f, 0f, 0f, 0.28f);

    /// <summary>
    /// A step panel: heading and hint, the card strip "Scroll View" with its anchor, the roster
    /// list "RosterScroll", and the step's two buttons.
    /// </summary>
    private static Entity BuildStep(Entity canvas, string name, string heading, string hint, (string Caption, Action Click) act, (string Caption, Action Click) finish, FreeAgency fa)
    {
        var panel = UiFactory.CreateImage(canvas, name, FrontendUi.PanelColor);
        FrontendUi.Put(panel.RectTransform, Left, Top, Width, Height);
        var title = FrontendUi.Label(panel.Entity, "Title", heading, 40, TextAnchor.MiddleLeft, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 28f, 12f, 1200f, 56f);
        var note = FrontendUi.Label(panel.Entity, "Hint", hint, 26, TextAnchor.MiddleLeft, FrontendUi.Soft);
        FrontendUi.Put(note.RectTransform, 28f, 66f, Width - 56f, 40f);

        var box = UiFactory.CreateImage(panel.Entity, "StripBox", BoxColor);
        FrontendUi.Put(box.RectTransform, 24f, 112f, Width - 48f, StripBoxHeight);
        // Width and height are divided by StripScale because BuildStrip scales the view by it
        // afterwards, so on the panel the strip still covers Width - 96 by 270, inside its box.
        BuildStrip(panel.Entity, 48f, 132f, (Width - 96f) / StripScale, (StripBoxHeight - 40f) / StripScale);

        var listBox = UiFactory.CreateImage(panel.Entity, "RosterBox", BoxColor);
        // The bottom edge lands at Height - 24, level with the finish button's.
        FrontendUi.Put(listBox.RectTransform, 24f, ListTop + 10f, ListWidth, Height - ListTop - 34f);
        var listTitle = FrontendUi.Label(listBox.Entity, "Title", "YOUR ROSTER", 30, TextAnchor.MiddleLeft, FrontendUi.Gold);
        listTitle.Style = TextStyle.Bold;
        FrontendUi.Put(listTitle.RectTransform, 20f, 6f, 600f, 48f);
        var list = UiFactory.CreateScrollView(panel.Entity, FreeAgencyNames.RosterScroll, spacing: 6f);
        list.GetComponent<Image>()!.Color = Color.clear;
        // Sits 10 inside the roster box at the left, right and bottom, and starts 58 below its top
        // to clear the title.
        FrontendUi.Put(FrontendUi.Rect(list), 34f, ListTop + 68f, ListWidth - 20f, Height - ListTop - 34f - 68f);

        var go = FrontendUi.Button(panel.Entity, "ActButton", act.Caption, act.Click, GoButton, 44);
        FrontendUi.Put(FrontendUi.Rect(go), SideLeft, ListTop + 40f, Width - SideLeft - 24f, 140f);
        var done = FrontendUi.Button(panel.Entity, "FinishButton", finish.Caption, finish.Click, FrontendUi.ButtonColor, 40);
        FrontendUi.Put(FrontendUi.Rect(done), SideLeft, Height - 24f - 120f, Width - SideLeft - 24f, 120f);
        panel.Entity.SetActive(false);
        return panel.Entity;
    }

    /// <summary>A horizontal scroll view shown at the strip's scale, its content growing with the cards from the anchor.</summary>
    private static void BuildStrip(Entity panel, float x, float y, float w, float h)
    {
        // The name is the first step of StripContent; under another name ClearStrip finds no
        // content and throws.
        var view = UiFactory.CreateScrollView(panel, "Scroll View", vertical: false, horizontal: true);
        view.GetComponent<Image>()!.Color = Color.clear;
        FrontendUi.Put(FrontendUi.Rect(view), x, y, w, h);
        view.Transform.LocalScale = new Vector3(StripScale, StripScale, 1f);
        var content = view.Content!;
        // The controller places each card and sets the content's width itself, so a layout group
        // or size fitter left here would move the cards and resize the content against it.
        content.Entity.RemoveComponent<HorizontalLayoutGroup>();
        content.Entity.RemoveComponent<ContentSizeFitter>();
        content.SizeDelta = Vector2.zero;
        var anchor = UiFactory.CreateRect(content.Entity, FreeAgencyNames.StripAnchor, new Vector2(10f, 10f));
        // Half a step in from the left edge, so card n stands at 100 + 200n in a content 200(n +
        // 1) wide. The third card, n = 2, is at 500 of 600, with the same 100 left on its right.
        anchor.Place(new Vector2(0f, 0.5f), new Vector2(CardStep / 2f, 0f), new Vector2(10f, 10f));
    }

    /// <summary>
    /// Taken from the controller so that the anchor's half step follows the spacing StripCard uses.
    /// </summary>
    private const float CardStep = FreeAgency.CardStep;

    /// <summary>The list view of re-signing: its rows with their anchor, its card and "Next". No control shows it.</summary>
    private static Entity BuildListView(Entity canvas, FreeAgency fa)
    {
        var panel = UiFactory.CreateImage(canvas, "ReSigningList", FrontendUi.PanelColor);
        FrontendUi.Put(panel.RectTransform, Left, Top, Width, Height);
        var rows = UiFactory.CreateScrollView(panel.Entity, "Scroll View", spacing: 6f);
        FrontendUi.Put(FrontendUi.Rect(rows), 24f, 24f, 1100f, Height - 48f);
        var anchor = UiFactory.CreateRect(rows.Content!.Entity, FreeAgencyNames.ListViewAnchor, new Vector2(10f, 10f));
        // Keeps the anchor from taking up a row in the list. It stays there for good, since
        // UpdateReSigningPanel destroys everything in the content but this name.
        anchor.Entity.AddComponent(new LayoutElement { IgnoreLayout = true });
        fa.reSignPanelPos = anchor.Transform;
        var card = panel.Entity.Scene.Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, panel.Entity);
        card.Name = "ReSignPlayerCard";
        FrontendUi.Put(RectTransform.Of(card), 1240f, 60f, PlayerCardTemplates.Size.x, PlayerCardTemplates.Size.y);
        card.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // Must be set before the controller's Opening runs, which fills this card with the first
        // waiting player or hides it when nobody waits.
        fa.reSignPlayerCard = card;
        var next = FrontendUi.Button(panel.Entity, "NextButton", "Next", fa.Next, FrontendUi.ButtonColor, 40);
        FrontendUi.Put(FrontendUi.Rect(next), 1240f, 500f, 540f, 110f);
        panel.Entity.SetActive(false);
        return panel.Entity;
    }

    /// <summary>A cut menu over the step: a dimmed backdrop that takes every press, and a panel that slides up with the card.</summary>
    private static (Entity Menu, Entity Card) BuildCutMenu(Entity canvas, string name, FreeAgency fa)
    {
        var menu = UiFactory.CreatePopUp(canvas, name, new Vector2(900f, 720f));
        var panel = menu.Entity.FindChild("Panel")!;
        panel.GetComponent<Image>()!.Color = new Color(0.08f, 0.11f, 0.16f, 0.98f);
        // CutPlayerPopUp looks this mover up among the menu's children and restarts it at each
        // opening, so the panel slides up from 900 below every time.
        panel.AddComponent(new MoveOnStart { start = new Vector3(0f, -900f, 0f), end = Vector3.zero });
        var title = FrontendUi.Label(panel, "Title", "Cut this player?", 44, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 0f, 24f, 900f, 64f);
        var card = canvas.Scene.Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, panel);
        card.Name = "PlayerCard";
        card.AddComponent<PlayerCardR>();
        FrontendUi.Centred(RectTransform.Of(card), 0f, 60f, PlayerCardTemplates.Size.x, PlayerCardTemplates.Size.y);
        card.Transform.LocalScale = new Vector3(CutCardScale, CutCardScale, 1f);
        var note = FrontendUi.Label(panel, "Note", "He joins the free agents with his contract.", 28, TextAnchor.MiddleCenter, FrontendUi.Soft);
        FrontendUi.Put(note.RectTransform, 0f, 488f, 900f, 50f);
        var cut = FrontendUi.Button(panel, "CutButton", "Cut Player", fa.Cut, FrontendUi.DangerButton, 40);
        // The two buttons are 370 wide with 40 between them and, in the 900 wide panel, 60 on
        // either side.
        FrontendUi.Put(FrontendUi.Rect(cut), 60f, 560f, 370f, 110f);
        var cancel = FrontendUi.Button(panel, "CancelButton", "Cancel", fa.CancelCut, FrontendUi.QuietButton, 40);
        FrontendUi.Put(FrontendUi.Rect(cancel), 470f, 560f, 370f, 110f);
        // Stays hidden until a pressed roster row calls CutPlayerPopUp, which picks the menu by
        // whether the re-signing step is active.
        menu.Entity.SetActive(false);
        return (menu.Entity, card);
    }
}
