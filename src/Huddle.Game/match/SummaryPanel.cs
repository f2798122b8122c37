using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The game day's results panel on the camera's canvas: a dimming mask, the rows of the day's
/// fixtures under "Games" and the hidden "TapToContinue". Each row shows "Away @ Home" and the
/// two scores over bars in both teams' colours; the away bars fill from the left, so a full bar
/// means the away team won.
/// </summary>
public static class SummaryPanel
{
    public const string ObjectName = "Summary";
    public const string Mask = "Mask";
    public const string Games = "Games";
    public const string TapToContinue = "TapToContinue";
    public const string Away = "Away";
    public const string Home = "Home";
    public const string AwayScore = "AwayScore";
    public const string HomeScore = "HomeScore";
    public const string At = "@";
    public const string Dash = "-";
    public const string AwayGlow = "AwayGlow";
    public const string AwayWhite = "AwayWhite";
    public const string HomeGlow = "HomeGlow";
    public const string HomeWhite = "HomeWhite";
    public const int RowCount = 8;
    public const float RowSpacing = 104f;

    private static readonly Vector2 RowSize = new(1500f, 92f);
    private static readonly Color MaskColor = new(0f, 0f, 0f, 0.85f);

    /// <summary>The hidden panel, filling <paramref name="canvas"/>; the rows lie symmetric about "Games".</summary>
    public static Entity Build(Entity canvas)
    {
        var root = UiFactory.CreateRect(canvas, ObjectName);
        root.Stretch();
        var mask = UiFactory.CreateImage(root.Entity, Mask, MaskColor);
        mask.RectTransform.Stretch();

        var games = UiFactory.CreateRect(root.Entity, Games, new Vector2(RowSize.x, RowSpacing * RowCount));
        games.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(RowSize.x, RowSpacing * RowCount));
        for (int i = 0; i < RowCount; i++)
            BuildRow(games.Entity, i);

        var tap = UiFactory.CreateText(root.Entity, TapToContinue, "TAP TO CONTINUE", 44, Color.white, TextAnchor.MiddleCenter, new Vector2(900f, 70f));
        tap.Style = TextStyle.Bold;
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(900f, 70f));
        tap.Entity.SetActive(false);

        root.Entity.SetActive(false);
        return root.Entity;
    }

    private static void BuildRow(Entity games, int i)
    {
        var row = UiFactory.CreateRect(games, "Row" + (i + 1), RowSize);
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, (RowCount / 2f - 0.5f - i) * RowSpacing), RowSize);
        // Home bars below, the away bars over them: the away fill shows the result.
        Bar(row.Entity, HomeGlow, 0.45f, full: true, glow: false);
        Bar(row.Entity, HomeWhite, 1f, full: false, glow: false);
        Bar(row.Entity, AwayGlow, 0.45f, full: true, glow: true);
        Bar(row.Entity, AwayWhite, 1f, full: false, glow: true);

        Label(row.Entity, Away, TextAnchor.MiddleRight, 28f, 470f, 40);
        Label(row.Entity, At, TextAnchor.MiddleCenter, 510f, 50f, 36).Content = "@";
        Label(row.Entity, Home, TextAnchor.MiddleLeft, 570f, 470f, 40);
        Score(row.Entity, AwayScore, 1110f);
        Label(row.Entity, Dash, TextAnchor.MiddleCenter, 1250f, 40f, 44).Content = "-";
        Score(row.Entity, HomeScore, 1300f);
    }

    // A glow covers the row; a white bar is the thin strip along its foot.
    private static void Bar(Entity row, string name, float alpha, bool full, bool glow)
    {
        var bar = UiFactory.CreateImage(row, name, new Color(1f, 1f, 1f, alpha));
        bar.RaycastTarget = false;
        bar.RectTransform.Stretch();
        if (!full)
            bar.RectTransform.OffsetMax = new Vector2(0f, 8f - RowSize.y);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        if (glow)
            bar.Entity.AddComponent(new GlowFill { image = bar });
    }

    private static Text Label(Entity row, string name, TextAnchor anchor, float left, float width, int size)
    {
        var t = UiFactory.CreateText(row, name, "", size, Color.white, anchor, new Vector2(width, RowSize.y));
        t.Style = TextStyle.Bold;
        // Team names come from the save: shown as typed, never as markup.
        t.RichText = false;
        t.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, RowSize.y), new Vector2(0f, 0.5f));
        return t;
    }

    private static void Score(Entity row, string name, float left)
    {
        var t = Label(row, name, TextAnchor.MiddleCenter, left, 140f, 52);
        t.Content = "0";
        t.Entity.AddComponent(new CountUpText { text = t });
    }
}
