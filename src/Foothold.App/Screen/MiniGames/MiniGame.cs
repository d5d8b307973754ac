using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>One of the mini-games: a stage on the left, its readings and buttons on the right. Every show starts it afresh.</summary>
public abstract class MiniGame : Node
{
    public const float SideWidth = 420;

    private const float FigureIconSize = 40;

    protected MiniGame(Main main, string titleKey, string hintKey)
    {
        Main = main;
        TitleKey = titleKey;
        HintKey = hintKey;
        Stretch = Axes.Both;
        Active = false;
        Stage = Children.Add(new Shape(ShapeKind.CutCorners)
        {
            Stretch = Axes.Both,
            Margin = new Edges(Right: SideWidth + Theme.Gap),
            Fill = new Gradient(Theme.Space, Theme.Sea),
            Edge = Theme.PanelEdge,
            Clips = true,
        });
        Side = Children.Add(new Node { Dock = Align.TopRight, Stretch = Axes.Y, Width = SideWidth });
    }

    /// <summary>The game asks to be left, paying what it has earned.</summary>
    public event Action? LeaveRequested;

    /// <summary>The language key of the game's name.</summary>
    public string TitleKey { get; }

    /// <summary>The language key of the line that tells how the game is played.</summary>
    public string HintKey { get; }

    /// <summary>What leaving now would pay into the game's SP.</summary>
    public int EarnedSp { get; protected set; }

    /// <summary>What leaving now would add to the player's crystals.</summary>
    public int EarnedCrystals { get; protected set; }

    protected Main Main { get; }

    protected Shape Stage { get; }

    protected Node Side { get; }

    public void Show()
    {
        EarnedSp = 0;
        EarnedCrystals = 0;
        Active = true;
        Begin();
    }

    public void Hide()
    {
        Active = false;
        End();
    }

    /// <summary>Sets the game up as if it had never been played.</summary>
    protected abstract void Begin();

    /// <summary>Stops whatever the game still has running: tweens go on while their node is switched off.</summary>
    protected abstract void End();

    protected void Leave() => LeaveRequested?.Invoke();

    /// <summary>A button at the foot of the side column; the lowest row is 0.</summary>
    protected PanelButton SideButton(string name, string captionKey, ButtonTone tone, Action action, int row = 0) => Side.Children.Add(
        new PanelButton
        {
            Name = name,
            Tone = tone,
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Position = new Vector2(0, -row * (Theme.ButtonHeight + Theme.Gap)),
            Size = new Vector2(SideWidth, Theme.ButtonHeight),
            Caption = { Source = Main.App.Capitals(captionKey) },
            Action = action,
        });

    /// <summary>A line of text across the side column.</summary>
    protected Label SideLabel(float top, float height, Font font, Color color, Vector2? alignment = null, string name = "") => Side.Children.Add(new Label
    {
        Name = name,
        Stretch = Axes.X,
        Position = new Vector2(0, top),
        Height = height,
        Font = font,
        Color = color,
        Alignment = alignment ?? Align.Center,
        Wraps = true,
    });

    /// <summary>A caption with an icon, above a large number, in the side column.</summary>
    protected Label Figure(float top, string icon, string captionKey, Color color, string name)
    {
        Side.Children.Add(new Icon(icon, FigureIconSize, color) { Position = new Vector2(0, top) });
        Side.Children.Add(new Label
        {
            Source = Main.App.Capitals(captionKey),
            Position = new Vector2(FigureIconSize + Theme.Gap, top),
            Size = new Vector2(SideWidth - FigureIconSize - Theme.Gap, FigureIconSize),
            Font = Theme.Caption,
            Color = Theme.QuietText,
        });
        return Side.Children.Add(new Label
        {
            Name = name,
            Stretch = Axes.X,
            Position = new Vector2(0, top + FigureIconSize + 8),
            Height = 110,
            Font = Theme.Display,
            Color = color,
        });
    }
}
