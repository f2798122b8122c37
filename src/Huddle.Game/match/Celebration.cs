using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// A field banner ("Canvas/Celebration" for scores and the winner, "Canvas/Announcement" for
/// announcements): a text in a club's colours that scales in, keeps level with the camera on the
/// watched field, and hides itself when its time is up.
/// </summary>
public sealed partial class Celebration : Component, IUpdate
{
    public const string TouchdownText = "TouchdownText";
    public const string BackText = "Text";
    public const string FrontText = "Text (1)";
    public const string StartPart = "Start";
    public const string EndPart = "End";
    public const string Particles = "Particle System";
    public const string Particles2 = "Particle System2";

    /// <summary>The camera must stand this close to the field's y for the banner to follow it (world units).</summary>
    public const float CameraBand = 10f * GameUtility.oneYard;

    public bool active;
    public float t;
    public float lerpSpeed1 = 3f;
    public float lerpSpeed = 10f;

    private Entity? touchdownText;
    private Entity? start;
    private Entity? end;
    private Text? text;
    private Text? text1;
    private ParticleSystem? particles;
    private ParticleSystem? particles2;
    private GameManager? field;
    private bool looked;
    private float homeX;

    /// <summary>Shows <paramref name="text"/> in the team's colours for <paramref name="showTime"/> seconds; a new show restarts the banner.</summary>
    public void Show(float showTime, Team team, string text)
    {
        LookUp();
        var blend = ParticleColor.Between(team.primary, team.secondary);
        if (particles is not null)
            particles.StartColor = blend;
        if (particles2 is not null)
            particles2.StartColor = blend;
        var s = team.secondary;
        if (this.text is not null)
        {
            this.text.Content = text;
            this.text.Color = new Color(s.r * 0.5f + 0.5f, s.g * 0.5f + 0.5f, s.b * 0.5f + 0.5f, 1f);
        }
        if (text1 is not null)
        {
            text1.Content = text;
            text1.Color = team.primary;
        }
        if (touchdownText is not null && start is not null)
            touchdownText.Transform.LocalScale = start.Transform.LocalScale;
        Entity.SetActive(true);
        particles?.Play();
        particles2?.Play();
        active = true;
        t = showTime;
    }

    /// <summary>The text the banner shows, or empty.</summary>
    public string Content
    {
        get
        {
            LookUp();
            return text1?.Content ?? text?.Content ?? "";
        }
    }

    public void Update()
    {
        if (!active)
            return;
        float dt = Time.DeltaTime;
        if (touchdownText is not null && end is not null)
        {
            var s = touchdownText.Transform.LocalScale;
            touchdownText.Transform.LocalScale = s + (end.Transform.LocalScale - s) * Mathx.Clamp01(lerpSpeed1 * dt);
        }
        t -= dt;
        Glide(dt);
        if (t <= 0f)
        {
            active = false;
            Entity.SetActive(false);
        }
    }

    // Toward the camera while it watches this field near the field's line, else back to the field's centre.
    private void Glide(float dt)
    {
        if (field is null)
            return;
        var centre = field.Transform.Position;
        float targetX = centre.x;
        var camera = Camera.Main(Scene);
        if (camera is not null && field.IsWatched && MathF.Abs(camera.Transform.Position.y - centre.y) <= CameraBand)
            targetX = camera.Transform.Position.x;
        // Layout places the banner from its rectangle, so the glide moves the rectangle.
        var rt = RectTransform.Of(Entity);
        float scale = Transform.Parent?.LossyScale.x ?? 1f;
        float target = homeX + (targetX - centre.x) / (scale == 0f ? 1f : scale);
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = new Vector2(p.x + (target - p.x) * Mathx.Clamp01(lerpSpeed * dt), p.y);
    }

    // The banner may be shown before it ever was active, so its parts are found on first use.
    private void LookUp()
    {
        if (looked)
            return;
        looked = true;
        touchdownText = Entity.FindChild(TouchdownText);
        start = Entity.FindChild(StartPart);
        end = Entity.FindChild(EndPart);
        text = touchdownText?.FindChild(BackText)?.GetComponent<Text>();
        text1 = touchdownText?.FindChild(FrontText)?.GetComponent<Text>();
        particles = Entity.FindChild(Particles)?.GetComponent<ParticleSystem>();
        particles2 = Entity.FindChild(Particles2)?.GetComponent<ParticleSystem>();
        field = Entity.GetComponentInParent<GameManager>();
        homeX = RectTransform.Of(Entity).AnchoredPosition.x;
    }
}
