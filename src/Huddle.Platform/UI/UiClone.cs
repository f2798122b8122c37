/*
 * Deep-copies a UI subtree in two passes. Copy walks the source depth-first, making entities and
 * components and recording every copied component in a map from source to copy. Once the whole
 * tree exists, Clone runs Relink over that map to set the references between components. The
 * second pass is needed because a toggle or scroll view usually sits above the parts it refers to,
 * so their copies do not exist yet when it is made.
 */
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// Copies a UI subtree: names, active flags, local placement and the UI components (rectangles,
/// images, texts, masks, layout, toggles, scroll views), with references among them pointed at
/// the copies. Other components are not copied. Used for a dropdown's open list.
/// </summary>
internal static class UiClone
{
    public static Entity Clone(Entity source, Entity parent, string? name = null)
    {
        var map = new Dictionary<Component, Component>();
        var copy = Copy(source, parent, map);
        if (name is not null)
            copy.Name = name;
        foreach (var (from, to) in map)
            Relink(from, to, map);
        return copy;
    }

    private static Entity Copy(Entity source, Entity parent, Dictionary<Component, Component> map)
    {
        var e = parent.CreateChild(source.Name);
        e.SetActive(source.ActiveSelf);
        var st = source.Transform;
        e.Transform.LocalPosition = st.LocalPosition;
        e.Transform.LocalRotation = st.LocalRotation;
        e.Transform.LocalScale = st.LocalScale;
        foreach (var c in source.Components)
        {
            // A component of a kind not listed gives null and gets no map entry, so a reference to
            // it becomes null in the copy.
            Component? made = c switch
            {
                RectTransform rt => CopyRect(rt, e),
                Image img => e.AddComponent(new Image { Sprite = img.Sprite, Type = img.Type, FillMethod = img.FillMethod, FillOrigin = img.FillOrigin, FillAmount = img.FillAmount }),
                Text t => e.AddComponent(new Text { Content = t.Content, FontSize = t.FontSize, Alignment = t.Alignment, Wrap = t.Wrap, RichText = t.RichText, Style = t.Style, LineSpacing = t.LineSpacing }),
                RectMask => e.AddComponent(new RectMask()),
                LayoutElement le => e.AddComponent(new LayoutElement { PreferredWidth = le.PreferredWidth, PreferredHeight = le.PreferredHeight, IgnoreLayout = le.IgnoreLayout }),
                Toggle => e.AddComponent(new Toggle()),
                ScrollRect s => e.AddComponent(new ScrollRect { Horizontal = s.Horizontal, Vertical = s.Vertical, ScrollSensitivity = s.ScrollSensitivity }),
                _ => null,
            };
            if (made is Graphic g && c is Graphic og)
            {
                // Image and Text share these two properties through Graphic, so they are carried
                // over here for both.
                g.Color = og.Color;
                g.RaycastTarget = og.RaycastTarget;
            }
            if (made is not null)
            {
                made.Enabled = c.Enabled;
                map[c] = made;
            }
        }
        foreach (var child in source.Children)
        {
            // A child being destroyed is skipped with its whole subtree; references into it also
            // become null.
            if (!child.IsDestroying)
                Copy(child, e, map);
        }
        return e;
    }

    private static RectTransform CopyRect(RectTransform rt, Entity e)
    {
        var copy = RectTransform.Of(e);
        copy.SetAnchorsFromLayout(rt.AnchorMin, rt.AnchorMax);
        copy.Pivot = rt.Pivot;
        copy.SetSizeFromLayout(rt.SizeDelta);
        copy.AnchoredPosition = rt.AnchoredPosition;
        return copy;
    }

    private static void Relink(Component from, Component to, Dictionary<Component, Component> map)
    {
        // Gives the copy of a referenced component, or null when the reference is null or points
        // outside the copied subtree. It does not fall back to the source component, so a clone
        // cannot end up driving the source's parts.
        T? Map<T>(T? c) where T : Component => c is not null && map.TryGetValue(c, out var m) ? (T)m : null;
        switch (from, to)
        {
            case (Toggle a, Toggle b):
                b.CopySelectable(a, g => Map(g));
                b.Graphic = Map(a.Graphic);
                // Brings the tick in line with the copied state without firing OnValueChanged.
                b.SetIsOnWithoutNotify(a.IsOn);
                break;
            case (ScrollRect a, ScrollRect b):
                b.Content = Map(a.Content);
                b.Viewport = Map(a.Viewport);
                break;
        }
    }
}
