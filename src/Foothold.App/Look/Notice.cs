namespace Foothold.App.Look;

/// <summary>A line that the app has to tell the player, such as a failed save. It shows over everything and fades by itself.</summary>
public sealed class Notice : Panel
{
    private const float NoticeDepth = 2000;
    private const float FadeSeconds = 0.3f;
    private const float GoodNewsSeconds = 1.5f;
    private const float BadNewsSeconds = 7;

    private readonly Label _label = new()
    {
        Dock = Align.Center,
        Font = Theme.Body,
        Color = Theme.Text,
        Alignment = Align.Center,
    };

    public Notice()
    {
        Name = nameof(Notice);
        // In the top row, over the title or the ticker: lower down it would hide the head of an open dialog on a wide screen.
        Dock = Align.Top;
        Position = new Vector2(0, Theme.ScreenMargin);
        Depth = NoticeDepth;
        Interactive = false;
        Active = false;
        Children.Add(_label);
    }

    public void Show(string text, bool isFailure)
    {
        _label.Text = text;
        Size = _label.Size + new Vector2(2 * Theme.Padding, Theme.Padding);
        Fill = isFailure ? Theme.ThreatFill : Theme.PanelFill;
        Edge = isFailure ? Theme.Threat : Theme.Accent;
        Active = true;
        Alpha = 1;
        KillTweens();
        this.Sequence()
            .AppendInterval(isFailure ? BadNewsSeconds : GoodNewsSeconds)
            .Append(this.FadeTo(0, FadeSeconds))
            .InRealTime()
            .OnComplete(() => Active = false);
    }
}
