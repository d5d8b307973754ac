using Foothold.App.Game;
using Foothold.Model.Content.Messages;

namespace Foothold.App.Screen.Messages;

/// <summary>
/// What the message window shows: the upper half with the picture, the kind of message and its title, and the lower half
/// with the text. Each half can be moved on its own, so that the two can slide in from opposite edges.
/// </summary>
internal sealed class MessageCard : Node
{
    public const float CardWidth = 1240;

    private const float Inset = 20;

    // Longer than any message's title and text, placeholders written out, in any language, and its lines once wrapped.
    private const int LongestTitle = 256;
    private const int LongestText = 2048;
    private const int MostLines = 32;
    private const float PictureHeight = 360;
    private const float TopHeight = PictureHeight + 2 * Inset;
    private const float BottomHeight = BodyHeight + 2 * Theme.Padding;
    private const float BodyHeight = 176;
    private const float ColumnLeft = 2 * Inset + 2 * PictureHeight + Theme.Padding;
    private const float ColumnWidth = CardWidth - ColumnLeft - Theme.Padding;
    private const float BadgeHeight = 112;
    private const float HintHeight = 40;
    private const float WhoHeight = 300;
    private const float WhoWidthPerHeight = 0.8f;
    private const float BorderReach = 6;

    private static readonly Vector2 PictureSize = new(2 * PictureHeight, PictureHeight);

    private readonly AppServices _app;

    private readonly Label TitleLabel = new()
    {
        Name = nameof(TitleLabel),
        Position = new Vector2(ColumnLeft, 76),
        Size = new Vector2(ColumnWidth, 176),
        Font = Theme.Heading,
        Color = Theme.Text,
        Alignment = Align.TopLeft,
        Wraps = true,
    };

    private readonly Label DescriptionLabel = new()
    {
        Name = nameof(DescriptionLabel),
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding, 0),
        Position = new Vector2(0, Theme.Padding),
        Height = BodyHeight,

        // A message is read at leisure, so its text is a little larger than the rest.
        Font = Theme.Body with { Size = 32 },
        Color = Theme.Text,
        Alignment = Align.TopLeft,
        Wraps = true,
    };

    private readonly Label _kind = new()
    {
        Position = new Vector2(ColumnLeft, 30),
        Size = new Vector2(ColumnWidth, 30),
        Font = Theme.Caption,
    };

    private readonly Sprite BackgroundSprite = new() { Name = nameof(BackgroundSprite), Size = PictureSize };
    private readonly HexBadge ActionSprite = new("", BadgeHeight) { Name = nameof(ActionSprite) };

    private readonly Sprite WhoSprite = new()
    {
        Name = nameof(WhoSprite),
        Size = new Vector2(WhoHeight * WhoWidthPerHeight, WhoHeight),
        Pivot = Align.BottomRight,
    };

    // A hairline keeps the picture's dark corners from running into the panel.
    private readonly Shape _frame = new(ShapeKind.Rectangle)
    {
        Position = new Vector2(Inset, Inset),
        Size = PictureSize,
        Edge = Theme.PanelEdge.Fade(0.6f),
        EdgeWidth = 1,
    };

    public MessageCard(AppServices app)
    {
        _app = app;
        TitleLabel.Reserve(LongestTitle, MostLines);
        DescriptionLabel.Reserve(LongestText, MostLines);
        Size = new Vector2(CardWidth, TopHeight + Theme.Gap + BottomHeight);
        ActionSprite.Position = new Vector2(ColumnLeft, TopHeight - Inset - BadgeHeight);

        BorderLine = new Shape(ShapeKind.CutCorners)
        {
            Name = nameof(BorderLine),
            Stretch = Axes.Both,
            Margin = Edges.All(-BorderReach),
            Cut = 18,
            GlowReach = 36,
            EdgeWidth = 1,
        };
        // The line has the room right of the badge, and shrinks into it in a language that says it at length.
        CloseSprite = new Label
        {
            Name = nameof(CloseSprite),
            Source = app.Text("MessageContinue"),
            Dock = Align.BottomRight,
            Position = new Vector2(-Theme.Padding, -Inset - (BadgeHeight - HintHeight) / 2),
            Size = new Vector2(ColumnWidth - HexBadge.SizeFor(BadgeHeight).X - Theme.Gap, HintHeight),
            Font = Theme.Small,
            Color = Theme.QuietText,
            Alignment = Align.Right,
        };
        TopPanel = new Panel
        {
            Name = nameof(TopPanel),
            Dock = Align.Top,
            Size = new Vector2(CardWidth, TopHeight),
            Interactive = false,
            Children =
            {
                new Node
                {
                    Position = new Vector2(Inset, Inset),
                    Size = PictureSize,
                    Clips = true,
                    Children = { BackgroundSprite, WhoSprite },
                },
                _frame,
                _kind,
                TitleLabel,
                ActionSprite,
                CloseSprite,
            },
        };
        WhoSprite.Position = PictureSize;
        BotPanel = new Panel
        {
            Name = nameof(BotPanel),
            Dock = Align.Bottom,
            Size = new Vector2(CardWidth, BottomHeight),
            Interactive = false,
            Children = { DescriptionLabel },
        };

        Children.Add(BorderLine);
        Children.Add(TopPanel);
        Children.Add(BotPanel);
    }

    public Panel TopPanel { get; }

    public Panel BotPanel { get; }

    /// <summary>The glow around the whole window, shown once both halves have met.</summary>
    public Shape BorderLine { get; }

    /// <summary>The line that says how to go on.</summary>
    public Label CloseSprite { get; }

    /// <summary>Shows a message. A picture that does not exist leaves the one before; a missing small picture is hidden.</summary>
    public void Fill(Message message, MessageKind kind)
    {
        var (fill, edge, kindColor, kindKey) = kind switch
        {
            MessageKind.Alert => (Theme.ThreatFill, Theme.Threat, Theme.Threat, "MessageAlert"),
            MessageKind.Hint => (Theme.PanelFill, Theme.PanelEdge, Theme.Amber, "MessageHint"),
            _ => (Theme.PanelFill, Theme.PanelEdge, Theme.Accent, "MessageReport"),
        };
        TopPanel.Fill = BotPanel.Fill = fill;
        TopPanel.Edge = BotPanel.Edge = edge;
        BorderLine.Edge = edge;
        BorderLine.Glow = (kind == MessageKind.Alert ? Theme.Threat : Theme.Accent).Fade(0.35f);
        _kind.Color = kindColor;
        _kind.Text = _app.Languages.GetCapitals(kindKey);

        TitleLabel.Text = message.Title;
        DescriptionLabel.Text = message.Text;
        if (Exists(message.Pic1))
            BackgroundSprite.SpriteName = message.Pic1!;

        ActionSprite.Active = Exists(message.Pic2);
        ActionSprite.Icon.SpriteName = message.Pic2 ?? "";
        ActionSprite.Light(kindColor, glow: 0.6f);
        WhoSprite.Active = Exists(message.Pic3);
        WhoSprite.SpriteName = message.Pic3 ?? "";
    }

    /// <summary>
    /// Has the pictures of these messages readied by the screen's rehearsal, each under the sprite and at the size that will
    /// show it, switched off: for a message that comes up when there is no time to wait for a picture.
    /// </summary>
    public void ReadyPictures(IEnumerable<Message> messages)
    {
        foreach (var message in messages)
        {
            AddSwitchedOff(BackgroundSprite, message.Pic1);
            AddSwitchedOff(ActionSprite.Icon, message.Pic2);
            AddSwitchedOff(WhoSprite, message.Pic3);
        }
    }

    private void AddSwitchedOff(Node shownIn, string? sprite)
    {
        if (Exists(sprite))
            shownIn.Children.Add(new Sprite(sprite!) { Stretch = Axes.Both, Active = false });
    }

    private bool Exists(string? sprite) => !string.IsNullOrEmpty(sprite) && _app.Host.Assets.FindSprite(sprite) is not null;
}
