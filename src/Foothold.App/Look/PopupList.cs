namespace Foothold.App.Look;

/// <summary>A button that shows a value and drops a list of others to choose from.</summary>
public class PopupList : PanelButton
{
    private const float RowHeight = 62;
    private const float ListDepth = 1000;

    private Node? _list;

    public PopupList()
    {
        Size = new Vector2(300, 76);
        Caption.Font = Theme.Body;
        Caption.Alignment = Align.Left;
        Caption.Margin = new Edges(Left: 28, Right: 60);
        Children.Add(new Chevron { Anchor = Align.Right, Position = new Vector2(-40, 0) });
    }

    /// <summary>Raised when the player picks an item, after <see cref="Value"/> has taken it.</summary>
    public event Action? Changed;

    /// <summary>The values on offer. Each row's node is named after its value.</summary>
    public IReadOnlyList<string> Items { get; set; } = [];

    /// <summary>Turns a value into the text shown for it.</summary>
    public Func<string, string> Display { get; init; } = value => value;

    public string Value
    {
        get;
        set => Caption.Text = Display(field = value);
    } = "";

    protected override void OnClick()
    {
        var rows = new Grid { CellSize = new Vector2(Width, RowHeight) };
        foreach (var item in Items)
        {
            rows.Children.Add(new Row(Display(item), item == Value)
            {
                Name = item,
                Size = rows.CellSize,
                Action = () => Pick(item),
            });
        }

        // The list hangs from the scene, so that it lies over everything and a tap anywhere else closes it.
        var corner = Scene.ToLocal(ToScreen(new Vector2(0, Height + Theme.Gap / 2)));
        var size = new Vector2(Width, Items.Count * RowHeight);
        corner.Y = MathF.Min(corner.Y, Scene.Height - size.Y);
        _list = Scene.Children.Add(new Outside(Close)
        {
            Depth = ListDepth,
            Children = { new Panel { Position = corner, Size = size, Children = { rows } } },
        });
    }

    private void Pick(string item)
    {
        Close();
        Value = item;
        Changed?.Invoke();
    }

    private void Close() => _list?.Destroy();

    private sealed class Outside : Node
    {
        private readonly Action _close;

        public Outside(Action close)
        {
            _close = close;
            Stretch = Axes.Both;
            Interactive = true;
        }

        protected override void OnTap(in Pointer pointer) => _close();

        protected override bool OnBackKey()
        {
            _close();
            return true;
        }
    }

    private sealed class Row : Button
    {
        public Row(string text, bool chosen) => Children.Add(new Label
        {
            Text = text,
            Stretch = Axes.Both,
            Margin = Edges.Symmetric(28, 0),
            Font = Theme.Body,
            Color = chosen ? Theme.Alien : Theme.Text,
        });

        protected override void Draw(Painter painter) => painter.Box(Bounds.Inflate(-5), Theme.Accent.Fade(0.16f * Highlight));
    }
}
