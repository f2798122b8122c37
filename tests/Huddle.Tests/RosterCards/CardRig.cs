/*
 * Supplies the roster card tests with cards and players. It registers the card templates on the
 * EffectRig's engine, instantiates them on that rig's canvas and reads their text parts by name.
 * The static builders make players and teams with fixed values, which the tests' expected strings
 * depend on.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Tests.Frontend;

namespace Huddle.Tests.RosterCards;

/// <summary>Cards from the stored templates on a bare canvas, and hand-made players to put on them.</summary>
internal sealed class CardRig
{
    public CardRig()
    {
        Effects = new EffectRig();
        // Has to come before Card, which instantiates a template by its name.
        PlayerCardTemplates.RegisterAll(Engine.Templates);
    }

    public EffectRig Effects { get; }

    public Engine Engine => Effects.Engine;

    public Entity Card(string template = PlayerCardTemplates.PlayerCardPopUp, Entity? parent = null)
    {
        var card = Engine.Templates.Instantiate(template, parent ?? Effects.Canvas);
        // One step is run before the card is handed over, so tests get a card that has already
        // been through a frame.
        Effects.Frame();
        return card;
    }

    public static string Text(Entity card, string part) => card.FindChild(part)!.GetComponent<Huddle.Platform.UI.Text>()!.Content;

    /// <summary>
    /// The fractions are chosen to tell cutting from rounding: 77.9 must read 77 and 58.7 must read
    /// 58. Team stays unset, which the cards treat as a free agent or a player without a team.
    /// </summary>
    public static Quarterback Quarterback(string name = "Sam Price", int age = 27) => new()
    {
        Name = name,
        Age = age,
        Type = "qb",
        Overall = 77.9f,
        Speed = 64.2f,
        Size = 58.7f,
        Accuracy = 81.5f,
        ArmStrength = 90.1f,
        Contract = new Contract(3, 12.5f),
        Stats = new StatsTracker("quarterback"),
    };

    /// <summary>
    /// A yearly pay of 7.04 shows as $7.0mil, so the contract text keeps one decimal.
    /// </summary>
    public static WideReceiver Receiver(string name = "Dee Long") => new()
    {
        Name = name,
        Age = 24,
        Type = "wr",
        Overall = 70.2f,
        Speed = 88.8f,
        Size = 50f,
        Hands = 75.5f,
        Strength = 40.4f,
        Contract = new Contract(2, 7.04f),
        Stats = new StatsTracker("widereceiver"),
    };

    public static Team Team(string name, bool computer, Color primary, Color secondary) => new()
    {
        Name = name,
        isComputer = computer,
        primary = primary,
        secondary = secondary,
        players = new(),
    };
}
