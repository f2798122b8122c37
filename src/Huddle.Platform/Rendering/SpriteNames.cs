using Huddle.Platform.Resources;

namespace Huddle.Platform.Rendering;

/// <summary>
/// The sprites the back end draws in code. A token is a body disc ("Token/Body"), a stripe in
/// the second colour ("Token/Stripe") and a helmet ("Token/Helmet"); the field turf draws its
/// own yard lines and end zones across whatever size it is given.
/// </summary>
public static class SpriteNames
{
    public const string TokenBody = "Token/Body";
    public const string TokenStripe = "Token/Stripe";
    public const string Helmet = "Token/Helmet";
    public const string Ring = "Ring";
    public const string Ball = "Ball";
    public const string Shadow = "Shadow";
    public const string Arrow = "Arrow";
    public const string GoalPosts = "GoalPosts";
    public const string FieldTurf = "Field/Turf";
    public const string Coin = "Coin";
    public const string Square = "Square";
    public const string Circle = "Circle";
    public const string SpeedJuice = "ItemSprites/SpeedJuice";
    public const string SizeJuice = "ItemSprites/SizeJuice";
    public const string StrengthJuice = "ItemSprites/StrengthJuice";
    public const string HandsJuice = "ItemSprites/HandsJuice";
    public const string ArmJuice = "ItemSprites/ArmJuice";
    public const string AccuracyJuice = "ItemSprites/AccuracyJuice";
    public const string QuestionMark = "ItemSprites/QuestionMark";

    /// <summary>Every sprite drawn in code, with its nominal size in pixels.</summary>
    public static IReadOnlyList<(string Name, int Width, int Height)> All { get; } =
    [
        (TokenBody, 128, 128), (TokenStripe, 128, 128), (Helmet, 128, 128), (Ring, 128, 128),
        (Ball, 64, 40), (Shadow, 128, 64), (Arrow, 128, 256), (GoalPosts, 64, 256),
        (FieldTurf, 2600, 1000), (Coin, 256, 256), (Square, 64, 64), (Circle, 64, 64),
        (SpeedJuice, 256, 256), (SizeJuice, 256, 256), (StrengthJuice, 256, 256), (HandsJuice, 256, 256),
        (ArmJuice, 256, 256), (AccuracyJuice, 256, 256), (QuestionMark, 256, 256),
    ];

    /// <summary>Registers every sprite drawn in code, so loads by name find them.</summary>
    public static void RegisterAll(SpriteRegistry sprites)
    {
        foreach (var (name, w, h) in All)
            sprites.Register(name, w, h);
    }

    public static bool IsProcedural(string name)
    {
        foreach (var (n, _, _) in All)
        {
            if (n == name)
                return true;
        }
        return false;
    }
}
