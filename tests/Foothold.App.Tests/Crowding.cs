using System.Numerics;
using Foothold.App.Look;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests;

/// <summary>
/// Finds, on a screen as it is drawn, a text that runs into another text, into a picture or a panel that it does not belong
/// to, that shows through a panel laid over it, or that leaves its own panel. What belongs together is read from the scene
/// tree: a picture belongs to the texts beside it in its widget and to those drawn on it, a panel to the texts inside it.
/// </summary>
internal sealed class Crowding
{
    // Less of a text than this left to see, through what is drawn over it, is as good as hidden.
    private const float LeastVisible = 0.03f;

    // A panel that lets less than this through is meant to hide what is behind it, and should hide it all.
    private const float Readable = 0.15f;

    // Boxes that meet by anti-aliasing or by the tip of a letter do not collide.
    private const float Slack = 2;

    private readonly List<Mark> _marks = [];
    private readonly List<Mark> _surfaces = [];
    private readonly Rect _screen;

    /// <param name="shown">The shown nodes in drawing order.</param>
    /// <param name="screen">The size of the window in pixels.</param>
    public Crowding(IEnumerable<Node> shown, Vector2 screen)
    {
        _screen = new Rect(Vector2.Zero, screen);
        foreach (var node in shown)
        {
            if (MarkOf(node, _marks.Count) is { } mark)
                _marks.Add(mark);
        }

        _surfaces.AddRange(_marks.Where(mark => mark.Kind is Kind.Surface or Kind.Curtain));
    }

    private enum Kind
    {
        Text,
        Picture,
        Surface,
        Curtain,
    }

    /// <summary>Every fault on the screen, each told once.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var panel in _marks.Where(mark => mark.Kind == Kind.Surface && Visibility(mark, mark.Box) >= LeastVisible))
        {
            if (HidesBarely(panel) is { } curtain)
                yield return $"{Describe(panel)} shows dimly through {Describe(curtain)}";
        }

        var texts = _marks.Where(mark => mark.Kind == Kind.Text).ToList();
        foreach (var text in texts)
        {
            var visibility = Visibility(text, text.Box);
            if (visibility < LeastVisible)
                continue;

            if (HidesBarely(text) is { } curtain)
                yield return $"{Describe(text)} shows dimly through {Describe(curtain)}";

            if (OwnPanel(text) is { } panel && !Holds(panel.Box, text.Box))
                yield return $"{Describe(text)} leaves its panel {panel.Node}";

            foreach (var other in _marks)
            {
                if (other == text || Overlap(text.Box, other.Box) is not { } shared || Apart(text, other, shared))
                    continue;

                var fault = other.Kind switch
                {
                    Kind.Text when other.Order > text.Order && BothSeen(text, other, shared) => "runs into",
                    Kind.Picture when other.Node is Sprite { IsGround: true } => Crossing(text, other, shared),
                    Kind.Picture when !Belongs(other.Node, text.Node) && BothSeen(text, other, shared) => "runs into the picture of",
                    Kind.Surface when other.Order > text.Order => Covering(text, other, shared),
                    Kind.Surface when !Above(other.Node, text.Node) => Crossing(text, other, shared),
                    _ => null,
                };
                if (fault is not null)
                    yield return $"{Describe(text)} {fault} {Describe(other)}";
            }
        }
    }

    private static Rect? Overlap(Rect a, Rect b)
    {
        var shared = a.Intersect(b);
        return shared.Width > Slack && shared.Height > Slack ? shared : null;
    }

    /// <summary>A picture belongs to a text drawn on it and to the texts beside it in the same widget.</summary>
    private static bool Belongs(Node picture, Node text) =>
        Above(picture, text) || Above(text, picture) || picture.Parent == text.Parent;

    private static bool Above(Node upper, Node lower) => lower != upper && lower.IsWithin(upper);

    private static bool Holds(Rect outer, Rect inner)
    {
        var room = outer.Inflate(Slack);
        return room.X <= inner.X && room.Y <= inner.Y && room.Right >= inner.Right && room.Bottom >= inner.Bottom;
    }

    private static string Describe(Mark mark) => mark.Node switch
    {
        Label label => $"\"{label.Text}\"",
        Sprite sprite => $"{sprite.SpriteName} in {sprite.Parent}",
        _ => $"{mark.Node} in {mark.Node.Parent}",
    };

    /// <summary>What a panel drawn over part of a text does to it: hides it, lets it show through, or cuts it.</summary>
    private string? Covering(Mark text, Mark surface, Rect shared)
    {
        if (Visibility(text, shared) >= LeastVisible)
            return "shows through";

        return Holds(surface.Box, text.Box) ? null : "is cut by";
    }

    /// <summary>A text may lie on a panel or a ground that it does not belong to, but not across its edge.</summary>
    private string? Crossing(Mark text, Mark ground, Rect shared) =>
        !Holds(ground.Box, text.Box) && BothSeen(text, ground, shared) ? "runs over the edge of" : null;

    /// <summary>Whether a curtain drawn between the two lies over all they share: then they stand on layers of their own.</summary>
    private bool Apart(Mark a, Mark b, Rect shared)
    {
        var (first, last) = a.Order < b.Order ? (a.Order, b.Order) : (b.Order, a.Order);
        return _surfaces.Any(curtain => curtain.Kind == Kind.Curtain && curtain.Order > first && curtain.Order < last && Holds(curtain.Box, shared));
    }

    /// <summary>A panel or curtain over all of a text or panel that is dark enough to hide it, but lets a ghost of it through.</summary>
    private Mark? HidesBarely(Mark hidden) =>
        _surfaces.FirstOrDefault(surface => surface.Order > hidden.Order && Holds(surface.Box, hidden.Box)
            && surface.Opacity is >= 1 - Readable and < 1 - LeastVisible);

    private bool BothSeen(Mark a, Mark b, Rect shared) => Visibility(a, shared) >= LeastVisible && Visibility(b, shared) >= LeastVisible;

    /// <summary>How much of a mark is left to see in a region, after the panels and curtains drawn later over all of it.</summary>
    private float Visibility(Mark mark, Rect region)
    {
        var left = mark.Opacity;
        foreach (var surface in _surfaces)
        {
            if (surface.Order > mark.Order && Holds(surface.Box, region))
                left *= 1 - surface.Opacity;
        }

        return left;
    }

    /// <summary>The panel nearest above a text in the tree, which it should stay inside.</summary>
    private Mark? OwnPanel(Mark text) =>
        _surfaces.LastOrDefault(surface => surface.Kind == Kind.Surface && Above(surface.Node, text.Node));

    private Mark? MarkOf(Node node, int order)
    {
        var opacity = OpacityOf(node);
        if (opacity <= 0)
            return null;

        var (kind, box) = node switch
        {
            Label label when !string.IsNullOrWhiteSpace(label.Text) => (Kind.Text, Ink(label)),
            Sprite { SpriteName.Length: > 0, FillAmount: > 0 } sprite => (Kind.Picture, OnScreen(sprite, sprite.Bounds)),
            Shape shape when shape.Fill != default => (IsCurtain(shape) ? Kind.Curtain : Kind.Surface, OnScreen(shape, shape.Bounds)),
            _ => (Kind.Text, (Rect?)null),
        };
        if (box is not { } found || Clipped(node, found) is not { Width: > 0, Height: > 0 } seen)
            return null;

        opacity *= node switch
        {
            Label label => label.Color.A,
            Shape shape => MathF.Min(shape.Fill.Top.A, shape.Fill.Bottom.A),
            _ => 1,
        };
        return new Mark(node, kind, seen, opacity, order);
    }

    private bool IsCurtain(Shape shape) => shape is Scrim || Holds(OnScreen(shape, shape.Bounds), _screen);

    /// <summary>The text's own room, without the air above its first line and below its last.</summary>
    private static Rect Ink(Label label)
    {
        var size = label.TextSize;
        var start = (label.Size - size) * label.Alignment;
        var air = MathF.Min(label.ShownFont.Size * Label.LineAir, size.Y / 2);
        return OnScreen(label, new Rect(start + new Vector2(0, air), size - new Vector2(0, 2 * air)));
    }

    private static Rect OnScreen(Node node, Rect local)
    {
        var transform = node.ScreenTransform;
        var corners = new[] { local.Position, new(local.Right, local.Y), new(local.X, local.Bottom), local.End };
        var least = corners.Select(corner => Vector2.Transform(corner, transform)).Aggregate(Vector2.Min);
        var most = corners.Select(corner => Vector2.Transform(corner, transform)).Aggregate(Vector2.Max);
        return Rect.Between(least, most);
    }

    private Rect Clipped(Node node, Rect box)
    {
        box = box.Intersect(_screen);
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up.Clips)
                box = box.Intersect(OnScreen(up, up.Bounds));
        }

        return box;
    }

    private static float OpacityOf(Node node)
    {
        var opacity = 1f;
        for (Node? up = node; up is not null; up = up.Parent)
            opacity *= up.Scale == 0 ? 0 : up.Alpha * up.Tint.A;
        return opacity;
    }

    private sealed record Mark(Node Node, Kind Kind, Rect Box, float Opacity, int Order);
}
