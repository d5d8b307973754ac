namespace Foothold.App.Menu.Promotion;

/// <summary>The button that offers crystals for watching a video advert to the end. It belongs to whoever bound it last.</summary>
public sealed class RewardClick : PanelButton
{
    private const float IconSize = 48;

    private readonly Label label = new()
    {
        Dock = Align.Center,
        Position = new Vector2(IconSize / 2 + 8, 0),
        Font = Theme.Figure,
        Color = Theme.Violet,
    };

    private Action? showAdvert;

    public RewardClick()
    {
        Name = nameof(RewardClick);
        Active = false;
        Size = new Vector2(300, Theme.ButtonHeight);
        Caption.Active = false;
        Children.Add(label);
        label.Children.Add(new Icon("Icons/film-projector", IconSize, Theme.Violet)
        {
            Anchor = Align.Left,
            Pivot = Align.Right,
            Position = new Vector2(-14, 0),
        });
    }

    /// <summary>What the caption offers.</summary>
    public string Text => label.Text;

    /// <summary>Binds the button to whoever shows the advert, offering that many crystals.</summary>
    public void Init(Action showsAdvert, int count)
    {
        showAdvert = showsAdvert;
        ShowCount(count);
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    protected override void OnClick() => showAdvert?.Invoke();

    private void ShowCount(int count)
    {
        Span<char> caption = stackalloc char[12];
        caption[0] = '+';
        count.TryFormat(caption[1..], out var length);
        label.SetText(caption[..(length + 1)]);
    }
}
