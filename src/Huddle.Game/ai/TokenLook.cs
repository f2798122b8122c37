using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>
/// The colours of a player token: its sprites "Body1" and "Body2" wear the team's primary colour,
/// "Helmet" the secondary. Flashes and the 1 s fades between looks go through here.
/// </summary>
public static class TokenLook
{
    public const string Body1 = "Body1";
    public const string Body2 = "Body2";
    public const string Helmet = "Helmet";

    /// <summary>Seconds a fade takes.</summary>
    public const float FadeTime = 1f;

    /// <summary>The bright version of a colour a token flashes in: three quarters white.</summary>
    public static Color Flash(Color c) => new(0.25f * c.r + 0.75f, 0.25f * c.g + 0.75f, 0.25f * c.b + 0.75f, 1f);

    /// <summary>The three sprites of a token (any may be missing).</summary>
    public static (SpriteRenderer? Body1, SpriteRenderer? Body2, SpriteRenderer? Helmet) Sprites(Entity token)
    {
        var stuff = token.FindChild(IntelligenceNames.Stuff);
        return (Find(stuff, Body1), Find(stuff, Body2), Find(stuff, Helmet));
    }

    public static void SetColors(Entity token, Color body, Color helmet) =>
        Each(token, (b1, b2, h) =>
        {
            b1.Color = b2.Color = body;
            h.Color = helmet;
        });

    /// <summary>Sorting orders of the three sprites: beneath the standing tokens while knocked down.</summary>
    public static void SetOrders(Entity token, int body1, int body2, int helmet) =>
        Each(token, (b1, b2, h) =>
        {
            b1.SortingOrder = body1;
            b2.SortingOrder = body2;
            h.SortingOrder = helmet;
        });

    // The template always has all three; a token without them is left alone.
    private static void Each(Entity token, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer> set)
    {
        if (Sprites(token) is ({ } b1, { } b2, { } h))
            set(b1, b2, h);
    }

    /// <summary>
    /// Fades the bodies from their present colours to <paramref name="pri"/> and the helmet to
    /// <paramref name="sec"/> over 1 s, ending on the exact colours. It stops without writing once
    /// the token is gone, and, when asked, as soon as the token is knocked down.
    /// </summary>
    public static IEnumerator Fade(Entity token, Color pri, Color sec, bool stopWhenKnockedDown)
    {
        var (b1, b2, h) = Sprites(token);
        var c1 = b1?.Color ?? pri;
        var c2 = b2?.Color ?? pri;
        var c3 = h?.Color ?? sec;
        var time = token.Scene.Time;
        float t = 0f;
        do
        {
            if (!token.IsAlive || token.IsDestroying || stopWhenKnockedDown && token.GetComponent<PositionIntelligence>() is { pancaked: true })
                yield break;
            t += time.DeltaTime;
            float f = Mathx.Clamp01(t / FadeTime);
            if (b1 is not null)
                b1.Color = Color.Lerp(c1, pri, f);
            if (b2 is not null)
                b2.Color = Color.Lerp(c2, pri, f);
            if (h is not null)
                h.Color = Color.Lerp(c3, sec, f);
            yield return null;
        }
        while (t < FadeTime);
        if (token.IsAlive && !token.IsDestroying && !(stopWhenKnockedDown && token.GetComponent<PositionIntelligence>() is { pancaked: true }))
            SetColors(token, pri, sec);
    }

    private static SpriteRenderer? Find(Entity? stuff, string name) => stuff?.FindChild(name)?.GetComponent<SpriteRenderer>();
}
