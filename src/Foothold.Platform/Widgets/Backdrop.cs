using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>
/// The opaque back of a scene, drawn once and kept until it is invalidated or the screen is resized. Filling the screen is what
/// costs most on a weak graphics card, so everything large that stands still belongs in here.
/// </summary>
public class Backdrop : Node
{
    // Versions are unique across backdrops, since the canvas keeps one picture for all of them.
    private static long s_lastVersion;

    private long _version;
    private Vector2 _drawnSize;

    public Backdrop()
    {
        Stretch = Axes.Both;
        Invalidate();
    }

    /// <summary>What part of a larger picture the children show at present; null for a backdrop that never moves.</summary>
    protected virtual BackdropView? View => null;

    /// <summary>
    /// Says which pixels of the screen something opaque will cover later in the frame, such as a window's panel, so that the
    /// picture need not be put there.
    /// </summary>
    public Func<Rect?>? Hidden { get; set; }

    /// <summary>
    /// Called in each frame in which the screen shows the picture of the children as they were last invalidated, before
    /// anything over the backdrop is drawn.
    /// </summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Has the children drawn anew in the next frame.</summary>
    public void Invalidate()
    {
        _version = Interlocked.Increment(ref s_lastVersion);
        Redraw();
    }

    internal override void DrawContent(Painter painter)
    {
        if (_drawnSize != Size)
        {
            _drawnSize = Size;
            Invalidate();
        }

        if (painter.Canvas.BeginBackdrop(_version, View))
        {
            do
                base.DrawContent(painter);
            while (painter.Canvas.NextBackdropPart());
        }

        painter.Canvas.EndBackdrop(Hidden?.Invoke());
        if (painter.Canvas.ShowsBackdrop(_version))
            OnShown();
    }
}
