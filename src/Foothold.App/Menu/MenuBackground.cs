using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu;

/// <summary>The menu's backdrop: space over the curve of the Earth, and for each screen its own frame of bands, ring and grid.</summary>
public sealed class MenuBackground : Node
{
    private const float universalDelay = 0.35f;
    private const float BandHeight = 150;
    private const float CircleShare = 0.9f;

    private readonly Shape top = Band(Align.Top);
    private readonly Shape bot = Band(Align.Bottom);
    private readonly Node circle = new GuideRing { Dock = Align.Center, Active = false };
    private readonly Node cells = new Cells { Stretch = Axes.Both, Active = false };

    public MenuBackground()
    {
        Stretch = Axes.Both;
        Children.Add(new Backdrop { Children = { new Starfield(), new Horizon() } });
        Children.Add(cells);
        Children.Add(circle);
        Children.Add(top);
        Children.Add(bot);
    }

    /// <summary>Where the Earth stands behind the menu in a room of that size.</summary>
    public static Rect Earth(Vector2 room) => Horizon.Planet(room);

    /// <summary>Sets the frame for a screen; a screen it does not know keeps the frame it has.</summary>
    public void setScreenBackground(Screens screen)
    {
        (bool Borders, bool Decor)? frame = screen switch
        {
            Screens.NEW_GAME_DIALOG or Screens.EXIT_DIALOG or Screens.VOTE_DIALOG => (true, true),
            Screens.DIFFICULTY_PANEL => (false, true),
            Screens.OPTIONS_PANEL or Screens.CHARACTER_PANEL => (false, false),
            _ => null,
        };
        if (frame is not { } shown)
            return;

        ShowBorders(shown.Borders);
        circle.Active = cells.Active = shown.Decor;
    }

    protected override void OnUpdate()
    {
        var side = MathF.Min(Width, Height) * CircleShare;
        circle.Size = new Vector2(side);
    }

    private static Shape Band(Vector2 side) => new()
    {
        Dock = side,
        Stretch = Axes.X,
        Height = BandHeight,
        Fill = side == Align.Top ? new Gradient(Theme.Space, Theme.Space.Fade(0)) : new Gradient(Theme.Space.Fade(0), Theme.Space),
        Active = false,
    };

    private void ShowBorders(bool show)
    {
        foreach (var band in (ReadOnlySpan<Shape>)[top, bot])
        {
            band.KillTweens();
            band.Active = show;
            if (!show)
                continue;

            var away = band == top ? -BandHeight : BandHeight;
            band.Position = new Vector2(0, away);
            band.Alpha = 0;
            band.MoveTo(Vector2.Zero, universalDelay);
            band.FadeTo(1, universalDelay);
        }
    }

    /// <summary>The curve of the Earth along the bottom of the screen, lit from behind.</summary>
    private sealed class Horizon : Node
    {
        /// <summary>How far below the middle of the race screen's stage the front figure stands, where the Earth's edge meets it.</summary>
        private const float FrontBelowCentre = 175;
        private const float StageHeight = 900;
        private const float WidthShare = 1.5f;
        private const float HeightPerWidth = 0.5f;
        private const float GlowReach = 60;

        public Horizon() => Stretch = Axes.Both;

        /// <summary>
        /// The outline of the Earth in a room of that size. On a tall screen it widens until its lower edge and glow lie below
        /// the screen from side to side, so that the planet never ends in a band of space.
        /// </summary>
        public static Rect Planet(Vector2 room)
        {
            const float Widening = 1.05f;
            var top = room.Y / 2 + FrontBelowCentre * MathF.Min(1, MathF.Min(room.Y / StageHeight, room.X / Theme.WindowRoom.X));
            var width = room.X * WidthShare;
            while (LowestAtSides(width, room.X) < room.Y - top + GlowReach)
                width *= Widening;
            return new Rect(room.X / 2 - width / 2, top, width, width * HeightPerWidth);
        }

        /// <summary>How far below its top the planet's lower edge lies at the sides of the screen.</summary>
        private static float LowestAtSides(float width, float screenWidth)
        {
            var (across, down) = (width / 2, width * HeightPerWidth / 2);
            var side = MathF.Min(screenWidth / 2 / across, 1);
            return down * (1 + MathF.Sqrt(1 - side * side));
        }

        protected override void Draw(Painter painter)
        {
            var planet = Planet(Size);
            Span<Vector2> buffer = stackalloc Vector2[painter.PointsFor(planet)];
            var outline = Outlines.Ellipse(planet, buffer);
            painter.Glow(outline, GlowReach, Theme.Accent.Fade(0.35f));
            painter.Fill(outline, new Gradient(Theme.Earth, Theme.Space));
            painter.Stroke(outline, 3, Theme.Accent.Fade(0.7f), closed: true);
        }
    }

    /// <summary>A ring of marks, as on a targeting display. It stands still, so that a screen left alone is not drawn again.</summary>
    private sealed class GuideRing : Node
    {
        private const int Marks = 36;

        public GuideRing() => Pivot = Align.Center;

        protected override void Draw(Painter painter)
        {
            painter.Arc(Bounds, 0, 360, 2, Theme.PanelEdge.Fade(0.6f));
            var inner = Bounds.Inflate(-Width * 0.04f);
            for (var mark = 0; mark < Marks; mark += 3)
                painter.Arc(inner, mark * 360f / Marks, 360f / Marks, 4, Theme.Accent.Fade(0.25f));
        }
    }

    /// <summary>A faint grid over the whole screen.</summary>
    private sealed class Cells : Node
    {
        private const float Step = 90;

        protected override void Draw(Painter painter)
        {
            var line = Theme.PanelEdge.Fade(0.12f);
            for (var x = Width / 2 % Step; x < Width; x += Step)
                painter.Line(new Vector2(x, 0), new Vector2(x, Height), 1.5f, line);
            for (var y = Height / 2 % Step; y < Height; y += Step)
                painter.Line(new Vector2(0, y), new Vector2(Width, y), 1.5f, line);
        }
    }
}
