/*
 * Builds the statistics panel, whose table page and records page lie on top of each other with
 * only the table page active at first. One Stats object is created before the pages; the builders
 * bind buttons to its methods and store in it the dropdowns, texts and glow stripes it works on.
 * It is attached to the panel last, when those fields are set. The table is not made of row
 * entities: each column has a header button and one multi-line text, so the rows line up only
 * because the columns share font size, line spacing and top edge.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public static partial class HomeScreen
{
    /// <summary>Stat columns the layout holds: as many as the widest table needs.</summary>
    public const int StatColumnCount = 9;

    /// <summary>
    /// The page stacks downwards: choosers from 92 to 152, the stripe from 164 to 168, columns from
    /// 178 to 922. This leaves 14 units of the panel's 936 free, so a taller part above means a
    /// smaller ColumnsHeight.
    /// </summary>
    private const float ColumnsTop = 178f;
    private const float ColumnsHeight = 744f;
    private const float HeaderHeight = 56f;
    private const float NamesWidth = 300f;
    private const float StatWidth = 84f;
    private const int RowFontSize = 28;
    private const int HeaderFontSize = 24;
    /// <summary>
    /// Shared by the names and the stat columns; a different value in one of them would make its
    /// rows drift away from the others line by line.
    /// </summary>
    private const float RowSpacing = 1.25f;

    private static readonly Color HeaderColor = new(0.05f, 0.07f, 0.1f, 0.9f);

    /// <summary>The statistics panel: the table page and the records page, with <see cref="Stats"/> on the panel.</summary>
    private static Entity BuildStats(Entity parent)
    {
        var panel = Panel(parent, HomeNames.Stats, "", false).Entity;
        // Created directly rather than by AddComponent, because the page builders need the object
        // for their handlers before it sits on the panel.
        var stats = new Stats();
        stats.statsPage = BuildStatsPage(panel, stats);
        stats.recordsPage = BuildRecordsPage(panel, stats);
        panel.AddComponent(stats);
        return panel;
    }

    /// <summary>
    /// Places the mode buttons, choosers, page arrows and columns, and returns the page so that
    /// BuildStats can store it. The column headers and bodies stay empty apart from the "Name"
    /// header; nothing here reads league data.
    /// </summary>
    private static Entity BuildStatsPage(Entity panel, Stats stats)
    {
        var page = UiFactory.CreateRect(panel, "StatsPage");
        page.Stretch();
        PageTitle(page.Entity, "STATISTICS");
        LabelledButton(page.Entity, "TeamOrPlayer", "Team", 360f, 170f, stats.TeamOrPlayerButton);
        LabelledButton(page.Entity, "SeasonOrAllTime", "Season", 545f, 200f, stats.SeasonOrAllTimeButton);
        var records = FrontendUi.Button(page.Entity, "Records", "Records", stats.RecordsButton, FrontendUi.ButtonColor, 30);
        FrontendUi.Put(FrontendUi.Rect(records), 900f, 18f, 176f, 60f);

        stats.teamDropdown = Chooser(page.Entity, HomeNames.TeamDropdown, 24f, 440f, 9);
        stats.posDropdown = Chooser(page.Entity, HomeNames.PositionDropdown, 480f, 170f, 6);
        var left = FrontendUi.Button(page.Entity, HomeNames.LeftArrow, "<", stats.PrevPage, FrontendUi.QuietButton, 34);
        FrontendUi.Put(FrontendUi.Rect(left), 770f, 92f, 80f, 60f);
        // The caption is only a starting text. The label lies between the arrows with gaps of 6:
        // 770 to 850, 856 to 990, 996 to 1076.
        var label = FrontendUi.Label(page.Entity, HomeNames.Page, "1 / 1", 32, TextAnchor.MiddleCenter);
        label.Style = TextStyle.Bold;
        FrontendUi.Put(label.RectTransform, 856f, 92f, 134f, 60f);
        var right = FrontendUi.Button(page.Entity, HomeNames.RightArrow, ">", stats.NextPage, FrontendUi.QuietButton, 34);
        FrontendUi.Put(FrontendUi.Rect(right), 996f, 92f, 80f, 60f);
        stats.secondaryGlowImages.Add(Stripe(page.Entity));

        var columns = UiFactory.CreateRect(page.Entity, HomeNames.StatColumns);
        FrontendUi.Put(columns, 24f, ColumnsTop, PanelWidth - 48f, ColumnsHeight);
        // The mask cuts long names at the 300 wide column, so they cannot run into the first stat
        // column.
        Column(columns.Entity, HomeNames.NamesColumn, "Name", 0f, NamesWidth, TextAnchor.UpperLeft, stats).AddComponent(new RectMask());
        // Stat columns are spread evenly from 300 + 16 = 316 to 1100 - 48 - 84 = 968, so the last
        // one ends at the right edge of the area. With nine columns the step is 652 / 8 = 81.5.
        // The divisor is the count less one, so at least two columns are needed.
        float first = NamesWidth + 16f;
        float last = PanelWidth - 48f - StatWidth;
        for (int i = 0; i < StatColumnCount; i++)
            Column(columns.Entity, "Stat" + i, "", first + (last - first) * i / (StatColumnCount - 1), StatWidth, TextAnchor.UpperCenter, stats);
        return page.Entity;
    }

    /// <summary>
    /// Mirrors the table page's header, but shows its records in a single text block instead of
    /// columns. It is switched off at the end, which leaves the table page as the one first seen.
    /// </summary>
    private static Entity BuildRecordsPage(Entity panel, Stats stats)
    {
        var page = UiFactory.CreateRect(panel, "RecordsPage");
        page.Stretch();
        PageTitle(page.Entity, "RECORDS");
        var type = FrontendUi.Button(page.Entity, "RecordType", "All Time", stats.RecordSeasonAllTimeButton, FrontendUi.QuietButton, 30);
        FrontendUi.Put(FrontendUi.Rect(type), 360f, 18f, 220f, 60f);
        // RecordSeasonAllTimeButton takes no argument, so the caption is stored in Stats; the
        // table page's mode buttons receive theirs as a parameter instead.
        stats.recordSeasonAllTimeText = type.Entity.FindChild("Text")!.GetComponent<Text>()!;
        var back = FrontendUi.Button(page.Entity, "Back", "Back", stats.RecordBack, FrontendUi.ButtonColor, 30);
        FrontendUi.Put(FrontendUi.Rect(back), 900f, 18f, 176f, 60f);
        stats.recordDropdown = Chooser(page.Entity, "RecordDropdown", 24f, 520f, 8);
        // Second entry in the list: the table page is built first and adds its own stripe before
        // this one.
        stats.secondaryGlowImages.Add(Stripe(page.Entity));
        var list = FrontendUi.Label(page.Entity, "RecordList", "", 34, TextAnchor.UpperLeft);
        list.LineSpacing = 1.6f;
        FrontendUi.Put(list.RectTransform, 40f, 196f, PanelWidth - 80f, 720f);
        stats.recordListText = list;
        page.Entity.SetActive(false);
        return page.Entity;
    }

    private static void PageTitle(Entity page, string caption)
    {
        var title = FrontendUi.Label(page, "Title", caption, 40, TextAnchor.MiddleLeft, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 28f, 14f, 320f, 64f);
    }

    /// <summary>A button whose handler gets its own caption, so it can write the mode it now shows.</summary>
    private static void LabelledButton(Entity page, string name, string caption, float x, float w, Action<Text> onClick)
    {
        // The lambda captures the variable, not its value. It is still null when the button is
        // made, but is set on the next line, before a click can run the handler.
        Text? text = null;
        var button = FrontendUi.Button(page, name, caption, () => onClick(text!), FrontendUi.QuietButton, 30);
        text = button.Entity.FindChild("Text")!.GetComponent<Text>();
        FrontendUi.Put(FrontendUi.Rect(button), x, 18f, w, 60f);
    }

    /// <summary>
    /// Both pages use the same height and font sizes, so their choosers line up at 92. The option
    /// list starts empty, and the visible argument limits how many items the open list shows before
    /// it scrolls.
    /// </summary>
    private static Dropdown Chooser(Entity page, string name, float x, float w, int visible)
    {
        var dropdown = UiFactory.CreateDropdown(page, name, [], itemHeight: 56f, visibleItems: visible);
        FrontendUi.Put(FrontendUi.Rect(dropdown), x, 92f, w, 60f);
        dropdown.CaptionText!.FontSize = 30;
        dropdown.Template!.Entity.Find(Dropdown.ItemPath + "/" + Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 28;
        return dropdown;
    }

    /// <summary>
    /// Sets both offsets outright, so any shift of the text must come after this call. Left-aligned
    /// headers get an inset of 8, matching the inset of the column body below them.
    /// </summary>
    private static void HeaderLabel(Text text, TextAnchor anchor)
    {
        text.FontSize = HeaderFontSize;
        text.Style = TextStyle.Bold;
        text.Wrap = false;
        text.Alignment = anchor;
        text.RectTransform.OffsetMin = new Vector2(anchor == TextAnchor.MiddleLeft ? 8f : 0f, 0f);
        text.RectTransform.OffsetMax = Vector2.zero;
    }

    /// <summary>
    /// Returns the image so that the page builder can add it to the list of glows in Stats. It
    /// ignores raycasts, being decoration only.
    /// </summary>
    private static Image Stripe(Entity page)
    {
        var stripe = UiFactory.CreateImage(page, "Glow", Color.white);
        stripe.RaycastTarget = false;
        FrontendUi.Put(stripe.RectTransform, 24f, 164f, PanelWidth - 48f, 4f);
        return stripe;
    }

    /// <summary>A column: the header button ("Text" over its copy "Text (1)") and the body "Text" that takes the rows.</summary>
    private static Entity Column(Entity columns, string name, string caption, float x, float w, TextAnchor align, Stats stats)
    {
        var column = UiFactory.CreateRect(columns, name);
        FrontendUi.Put(column, x, 0f, w, ColumnsHeight);
        var header = UiFactory.CreateButton(column.Entity, "Button", caption);
        header.GetComponent<Image>()!.Color = HeaderColor;
        FrontendUi.Put(FrontendUi.Rect(header), 0f, 0f, w, HeaderHeight);
        var text = header.Entity.FindChild("Text")!.GetComponent<Text>()!;
        // The body is aligned to the top because rows run downwards, while the header is centred
        // vertically; only the horizontal side carries over from align.
        var anchor = align == TextAnchor.UpperLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        HeaderLabel(text, anchor);
        var copy = UiFactory.CreateFillingText(header.Entity, HomeNames.HeaderShadowName, caption, HeaderFontSize, Color.white, anchor);
        HeaderLabel(copy, anchor);
        // Adding the same vector to both offsets moves the copy 2 right and 2 down without
        // resizing it.
        copy.RectTransform.OffsetMin += new Vector2(2f, -2f);
        copy.RectTransform.OffsetMax += new Vector2(2f, -2f);
        // The copy is created after the visible text and would draw over it; as first sibling it
        // draws behind.
        copy.Entity.SiblingIndex = 0;
        // The handler passes the header's visible text, not the copy, so Stats can tell from it
        // which column was clicked.
        header.OnClick.AddListener(() => stats.ReSortButton(text));
        var body = UiFactory.CreateText(column.Entity, HomeNames.BodyText, "", RowFontSize, Color.white, align);
        body.LineSpacing = RowSpacing;
        // The body starts 10 below the header and takes the rest: 744 - 56 - 10 = 678 high. A
        // left-aligned body loses the 8 of its inset from its width, so its right edge stays on
        // the column's.
        FrontendUi.Put(body.RectTransform, align == TextAnchor.UpperLeft ? 8f : 0f, HeaderHeight + 10f, w - (align == TextAnchor.UpperLeft ? 8f : 0f), ColumnsHeight - HeaderHeight - 10f);
        return column.Entity;
    }
}
