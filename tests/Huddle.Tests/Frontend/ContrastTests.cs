/*
 * Checks that captions stay readable on team colours, dark on light fills and white on dark ones.
 * LabelOn is tested on plain colours, while Cover and Fill are tested on real UI entities, reading
 * back both the painted colour and the caption.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Tests.Frontend;

public class ContrastTests
{
    [Theory]
    [InlineData("yellow", true)]
    [InlineData("cyan", true)]
    [InlineData("white", true)]
    [InlineData("green", true)]
    [InlineData("orange", true)]
    [InlineData("blue", false)]
    [InlineData("red", false)]
    [InlineData("black", false)]
    [InlineData("navy", false)]
    [InlineData("magenta", false)]
    public void A_label_on_a_team_colour_goes_dark_on_a_light_fill_and_white_on_a_dark_one(string colour, bool dark)
    {
        Assert.Equal(dark ? Contrast.DarkLabel : Color.white, Contrast.LabelOn(League.Colors[colour]));
    }

    // The caption reads what shows: the cover laid over the button by its alpha.
    [Theory]
    [InlineData("yellow", 1f, "black", true)]
    [InlineData("yellow", 0f, "black", false)]
    [InlineData("navy", 0f, "white", true)]
    [InlineData("yellow", 0.2f, "navy", false)]
    [InlineData("white", 0.8f, "navy", true)]
    public void A_covered_buttons_caption_fits_the_cover_over_the_buttons_own_colour(string cover, float alpha, string button, bool dark)
    {
        var engine = new Engine();
        var canvas = UiFactory.CreateCanvas(engine.Scene, "Canvas").Entity;
        var b = UiFactory.CreateButton(canvas, "Button", "Go");
        b.GetComponent<Image>()!.Color = League.Colors[button];
        UiFactory.CreateImage(b.Entity, "Glow", Color.clear);
        var fill = League.Colors[cover];
        // Alpha decides which colour counts. Yellow at 0 over black still shows black and gets a
        // white caption, yellow at 0.2 over navy stays mostly navy, and white at 0.8 over navy is
        // light enough for the dark label.
        fill.a = alpha;

        Contrast.Cover(b.Entity, "Glow", fill);

        // The cover keeps the fill as given, alpha included; the blend with the button serves only
        // to choose the caption.
        Assert.Equal(fill, b.Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        Assert.Equal(dark ? Contrast.DarkLabel : Color.white, b.Entity.FindChild(Contrast.LabelName)!.GetComponent<Text>()!.Color);
    }

    [Fact]
    public void A_surface_filled_with_a_light_colour_darkens_its_caption_and_a_bare_stripe_just_takes_the_colour()
    {
        var engine = new Engine();
        var canvas = UiFactory.CreateCanvas(engine.Scene, "Canvas").Entity;
        var button = UiFactory.CreateButton(canvas, "Home", "Home");
        var stripe = UiFactory.CreateImage(canvas, "Stripe", Color.white);

        Contrast.Fill(button.Entity, League.Colors["yellow"]);
        // The stripe is a bare image without a caption child, so Fill has to manage when there is
        // no label to recolour.
        Contrast.Fill(stripe.Entity, League.Colors["navy"]);

        Assert.Equal(League.Colors["yellow"], button.GetComponent<Image>()!.Color);
        Assert.Equal(Contrast.DarkLabel, button.Entity.FindChild(Contrast.LabelName)!.GetComponent<Text>()!.Color);
        Assert.Equal(League.Colors["navy"], stripe.Color);
    }
}
