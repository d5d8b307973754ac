/*
 * Checks that a Scrim dims the screen exactly once, neither missing a place nor darkening one
 * twice, and leaves a hole only behind an opaque panel. The test class is itself the scene source
 * and hands the headless app an empty scene, to which the test adds a scrim and a scaled panel.
 * The scene is then drawn on a CoverageCanvas, which keeps the triangles in the scrim's colour,
 * and a grid of points is counted against them.
 */
using System.Numerics;
using Foothold.App.Look;
using Foothold.Headless;
using Foothold.Platform;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests;

public sealed class ScrimTests : ISceneSource, IDisposable
{
    private readonly HeadlessApp app;

    /// <summary>
    /// The app needs this object as its scene source, which a field initialiser could not pass.
    /// </summary>
    public ScrimTests() => app = new HeadlessApp(this);

    void ISceneSource.Prepare(int index)
    {
    }

    Scene ISceneSource.Create(int index, Engine engine) => new(engine);

    public void Dispose() => app.Dispose();

    // A panel in the middle of the screen, scaled as a window's box scales it: its interior is left undimmed only while
    // nothing lets the dim show through it.
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(1f, true, false)]
    public void EveryPixelIsDimmedOnceExceptWhereAnOpaquePanelHidesIt(float panelAlpha, bool seeThroughFill, bool leavesHole)
    {
        var panel = new Panel { Dock = Align.Center, Size = new Vector2(600, 300), Alpha = panelAlpha };
        // The panel's own alpha stays at 1 here, so the scrim has to notice the translucent fill
        // as well.
        if (seeThroughFill)
            panel.Fill = Theme.PanelFill.Top.Fade(0.9f);
        var box = new Node { Stretch = Axes.Both, Scale = 1.25f, Children = { panel } };
        // Added ahead of the box, so that the dim is drawn first and the panel over it.
        app.Engine.Scene.Children.Add(new Scrim { InFront = panel });
        app.Engine.Scene.Children.Add(box);
        // Lets the layout run, so that the docked panel has its place before it is drawn and
        // measured.
        app.Pilot.Frames();

        var canvas = new CoverageCanvas();
        app.Engine.Draw(canvas);

        var shown = Rect.Between(panel.ToScreen(Vector2.Zero), panel.ToScreen(panel.Size));
        // Draws the edges in by the cut corner at its scaled size and 4 more, so what remains lies
        // clear of the cuts and the border.
        var inside = shown.Inflate(-panel.Cut * 1.25f - 4);
        // Sampling every seventh pixel, at pixel centres, gives 229 by 129 points instead of well
        // over a million.
        for (var y = 0.5f; y < 900; y += 7)
        {
            for (var x = 0.5f; x < 1600; x += 7)
            {
                var point = new Vector2(x, y);
                var expected = leavesHole && inside.Contains(point) ? 0 : 1;
                // With a hole, the band around the panel's edge may be dimmed or not, but not
                // twice. Without one, each sampled point must be dimmed exactly once.
                if (!leavesHole || inside.Contains(point) || !shown.Inflate(4).Contains(point))
                    Assert.Equal(expected, canvas.DimsOver(point));
                else
                    Assert.InRange(canvas.DimsOver(point), 0, 1);
            }
        }

        // The panel's cut corners leave what is behind them in view, and dimmed.
        var corner = new Vector2(3);
        // Three pixels in from each corner still lies within the cut, so the dim must reach there
        // even when the panel leaves a hole.
        Assert.All(
            [shown.Position + corner, new Vector2(shown.Right - 3, shown.Y + 3), shown.End - corner, new Vector2(shown.X + 3, shown.Bottom - 3)],
            point => Assert.Equal(1, canvas.DimsOver(point)));
    }

    /// <summary>Keeps the triangles drawn in the scrim's colour, to count how often a point is dimmed.</summary>
    private sealed class CoverageCanvas : ICanvas
    {
        /// <summary>
        /// Stored after the transform, so the points asked about must be in screen coordinates too.
        /// </summary>
        private readonly List<(Vector2 A, Vector2 B, Vector2 C)> dims = [];

        public int DimsOver(Vector2 point) => dims.Count(triangle => Contains(triangle, point));

        public void DrawTriangles(
            ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                // The first vertex decides for the whole triangle, and the tinted colour must
                // equal the scrim's exactly.
                if (vertices[indices[i]].Color * tint == Theme.Scrim)
                {
                    dims.Add((Vector2.Transform(vertices[indices[i]].Position, transform),
                        Vector2.Transform(vertices[indices[i + 1]].Position, transform),
                        Vector2.Transform(vertices[indices[i + 2]].Position, transform)));
                }
            }
        }

        public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
        {
        }

        /// <summary>
        /// Clipping is ignored, so a triangle counts over its full area.
        /// </summary>
        public void SetClip(Rect? pixels)
        {
        }

        public bool BeginBackdrop(long version, BackdropView? view = null) => true;

        public void EndBackdrop(Rect? hidden)
        {
        }

        private static bool Contains((Vector2 A, Vector2 B, Vector2 C) triangle, Vector2 point)
        {
            var (a, b, c) = triangle;
            // The three signs tell on which side of each edge the point lies; mixed signs mean
            // outside. For (0,0), (4,0), (0,4), the point (1,1) gives 4, 8, 4 and is inside, while
            // (3,3) gives -8 for the second edge and is outside. Either winding works, and a point
            // on an edge counts as inside.
            var (d1, d2, d3) = (Vector2.Cross(b - a, point - a), Vector2.Cross(c - b, point - b), Vector2.Cross(a - c, point - c));
            return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
        }
    }
}
