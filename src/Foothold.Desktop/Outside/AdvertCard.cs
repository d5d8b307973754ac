using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Look;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;

namespace Foothold.Desktop.Outside;

/// <summary>
/// The local advert: a full-screen card that counts down a few seconds of real time, so it plays on while a game is paused.
/// It pays only when the count reaches zero; closing it before then pays nothing. Once paid it says so and closes itself.
/// </summary>
internal sealed class AdvertCard : Scrim
{
    public const string CloseButton = "AdvertClose";

    /// <summary>The length of the advert.</summary>
    public const float PlaySeconds = 5;

    /// <summary>How long the card says that the crystals are paid before it closes.</summary>
    public const float PaidSeconds = 1.5f;

    private const float CardDepth = 3000;
    private const float SwayDegrees = 6;

    private static readonly Vector2 CardSize = new(1100, 580);

    private readonly LanguageManager _languages;
    private readonly Action _rewarded;
    private readonly Label _countdown = Line(Theme.Figure, Theme.Amber, 400);
    private readonly Meter _progress = new(Theme.Amber) { Dock = Align.Top, Position = new Vector2(0, 490), Size = new Vector2(800, 12) };
    private readonly Icon _picture = new("Icons/film-projector", 150, Theme.Violet) { Dock = Align.Top, Position = new Vector2(0, 40) };
    private float _watched;
    private int _secondsShown = -1;

    public AdvertCard(LanguageManager languages, Action rewarded)
    {
        _languages = languages;
        _rewarded = rewarded;
        Name = nameof(AdvertCard);
        Depth = CardDepth;
        Fill = Theme.Space.Fade(0.94f);
        var title = Line(Theme.Heading, Theme.Text, 215);
        var pitch = Line(Theme.Body, Theme.QuietText, 290);
        title.Text = languages.GetText("AdvertTitle");
        pitch.Text = languages.GetText("AdvertPitch");
        Children.Add(new Panel
        {
            Dock = Align.Center,
            Size = CardSize,
            Children =
            {
                _picture,
                title,
                pitch,
                _countdown,
                _progress,
                IconButton.Close(CloseButton, Destroy),
            },
        });
    }

    /// <summary>Whether the advert has been watched to the end.</summary>
    public bool HasEnded => _watched >= PlaySeconds;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var wasEnded = HasEnded;
        _watched = MathF.Min(_watched + Clock.RealDelta, PlaySeconds);
        _progress.Value = _watched / PlaySeconds;
        _picture.Rotation = HasEnded ? 0 : MathF.Sin(_watched * MathF.PI) * SwayDegrees;

        var seconds = (int)MathF.Ceiling(PlaySeconds - _watched);
        if (seconds != _secondsShown)
        {
            _secondsShown = seconds;
            _countdown.Text = HasEnded
                ? _languages.GetText("AdvertEnded")
                : _languages.GetCounted("AdvertCountdown", seconds);
        }

        if (HasEnded && !wasEnded)
        {
            _rewarded();
            this.After(Wait.RealSeconds(PaidSeconds), Destroy);
        }
    }

    private static Label Line(Font font, Color color, float top) => new()
    {
        Dock = Align.Top,
        Position = new Vector2(0, top),
        Size = new Vector2(CardSize.X - 2 * Theme.Padding, 0),
        Font = font,
        Color = color,
        Alignment = Align.Center,
        Wraps = true,
    };
}
