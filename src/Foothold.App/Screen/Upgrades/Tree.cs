using Foothold.App.Game.Sound;
using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.App.Screen.Upgrades;

/// <summary>One page of an upgrade tree: its hexagons on the cells that the tree file gives them, the links between them, and the selector.</summary>
public sealed class Tree : Node
{
    // Every tree file lays its upgrades out on columns and rows from 0 to 6, rows in steps of a half.
    private const float ColumnSpan = 6;
    private const float RowSpan = 6;

    // A hexagon takes this share of the distance between two rows, so that two in one column never touch.
    private const float HexPerRow = 0.86f;
    private const float HexPerColumn = 0.6f;
    private const float LargestHex = 150;

    // Rows spread apart on a tall screen, but not so far that the tree falls apart.
    private const float MostRowPerHex = 1.6f;

    private const float SelectorScale = 1.2f;
    private const float PulseSeconds = 0.25f;
    private const float LinkWidth = 5;

    private readonly ISafeUpgrades _upgrades;
    private readonly int _treeKey;
    private readonly List<ElementOfTree> _elements = [];
    private readonly List<(ElementOfTree Parent, ElementOfTree Child)> _links = [];
    private Shape? ActivateSprite;
    private ElementOfTree? _selected;
    private Tween? scaleParams;
    private Vector2 _laidOutFor;

    public Tree(UpgradesWidget window, AudioManager audio, ISafeUpgrades upgrades, int treeKey)
    {
        Window = window;
        Audio = audio;
        _upgrades = upgrades;
        _treeKey = treeKey;
        Name = "Tree" + treeKey;
        Stretch = Axes.Both;
        GetAcivateSprite();
    }

    public UpgradesWidget Window { get; }

    public AudioManager Audio { get; }

    /// <summary>The page's hexagons in the order of the tree file; the first is the page's first element.</summary>
    public IReadOnlyList<ElementOfTree> Elements => _elements;

    /// <summary>The height of a hexagon at the page's present size.</summary>
    public float HexHeight { get; private set; }

    /// <summary>Makes a hexagon for each upgrade, and the links from each upgrade to its parents.</summary>
    public void Init(ISafeUpgrade[] upgrades)
    {
        foreach (var upgrade in upgrades)
            _elements.Add(Children.Add(new ElementOfTree(this, upgrade.Id)));
        foreach (var (element, upgrade) in _elements.Zip(upgrades))
            element.SetData(upgrade);
        foreach (var child in _elements)
        {
            foreach (var parent in child.Upgrade!.SafeParents)
                _links.Add((_elements.First(element => element.Upgrade == parent), child));
        }
    }

    /// <summary>Whitens the hexagons that are bought or can be bought now, and greys the rest.</summary>
    public void ShowTree()
    {
        foreach (var element in _elements)
        {
            var state = _upgrades.CanEnable(_treeKey, element.Id);
            SetColorById(state is ActivationState.Activated or ActivationState.CanActivateHavePoints, element.Id);
        }
    }

    public void SetColorById(bool isWhite, int id)
    {
        var index = _elements.FindIndex(element => element.Id == id);
        if (index < 0)
            return;

        if (isWhite)
            SetColorWhite(index);
        else
            SetColorGray(index);
    }

    public void SetColorGray(int index) => _elements[index].SetColor(isWhite: false);

    public void SetColorWhite(int index) => _elements[index].SetColor(isWhite: true);

    /// <summary>Remembers and marks the selected hexagon, which swells a little even while the game is paused.</summary>
    public void SetActivElement(int id)
    {
        var selector = GetAcivateSprite();
        selector.Alpha = 0;
        _selected = null;
        foreach (var element in _elements)
        {
            element.Scale = 1;
            element.Activ = element.Id == id;
            if (element.Activ)
                _selected = element;
        }

        if (_selected is null)
            return;

        selector.Alpha = 1;
        selector.Position = _selected.Position;
        scaleParams?.Kill();
        scaleParams = _selected.ScaleTo(SelectorScale, PulseSeconds).Eased(Ease.InQuad).InRealTime();
    }

    protected override void OnUpdate()
    {
        if (Size != _laidOutFor)
            LayOut();
        if (_selected is not null)
            ActivateSprite!.Position = _selected.Position;
    }

    protected override void Draw(Painter painter)
    {
        var width = LinkWidth * HexHeight / ElementOfTree.BaseHeight;
        foreach (var (parent, child) in _links)
        {
            if (parent.Active && child.Active)
                painter.Line(parent.Position, child.Position, width, child.IsBought ? Theme.Alien.Fade(0.6f) : Theme.Accent.Fade(0.3f));
        }
    }

    private Shape GetAcivateSprite() => ActivateSprite ??= Children.Add(new Shape(ShapeKind.Hexagon)
    {
        Name = "selector",
        Size = HexBadge.SizeFor(ElementOfTree.BaseHeight * SelectorScale),
        Pivot = Align.Center,
        Edge = Theme.Selection,
        EdgeWidth = 4,
        Glow = Theme.Selection.Fade(0.45f),
        GlowReach = 22,
        Depth = 1,
        Alpha = 0,
    });

    /// <summary>Puts every hexagon on its cell, as large as the page allows, with room at the edges for the selected one to swell.</summary>
    private void LayOut()
    {
        _laidOutFor = Size;
        var widthPerHeight = HexBadge.SizeFor(1).X;
        var byColumns = Width / (ColumnSpan + 1) * HexPerColumn;
        var byRows = Height / (RowSpan / HexPerRow + SelectorScale);
        var height = MathF.Min(LargestHex, MathF.Min(byColumns, byRows));
        var swollen = height * SelectorScale;
        var columnPitch = (Width - swollen * widthPerHeight) / ColumnSpan;
        var rowPitch = MathF.Min((Height - swollen) / RowSpan, height * MostRowPerHex);
        var origin = new Vector2(swollen * widthPerHeight / 2, (Height - RowSpan * rowPitch) / 2);

        HexHeight = height;
        foreach (var element in _elements)
        {
            element.Fit(height);
            element.Position = origin + new Vector2(element.Upgrade!.Column * columnPitch, element.Upgrade.Row * rowPitch);
        }

        ActivateSprite!.Scale = height / ElementOfTree.BaseHeight;
    }
}
