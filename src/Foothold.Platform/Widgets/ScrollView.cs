/*
 * Turning the wheel or letting go of a drag moves only _target; OnUpdate then clamps it to Range
 * and eases Offset towards it, and ContentTransform shifts the children up by Offset. A drag sets
 * both at once, so the content follows the pointer without lag. Range is worked out from the
 * children on each read, so it follows content that grows or shrinks.
 */
using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>Shows part of its children and scrolls up and down by wheel, by drag, or by dragging the bar at its right edge.</summary>
public class ScrollView : Node
{
    /// <summary>The strip along the right edge that the content should leave to the bar.</summary>
    public const float BarRoom = 24;

    private const float BarWidth = 8;
    private const float ShortestThumb = 48;
    private const float UnitsPerNotch = 130;
    private const float CatchUpPerFrame = 0.3f;
    private const float FramesOfGlide = 8;

    private float _target;
    private float _lastStep;
    private bool _holdsBar;

    public ScrollView()
    {
        Clips = true;
        Interactive = true;
    }

    public Color BarColor { get; init; } = Color.White;

    /// <summary>How far the content has been moved up.</summary>
    public float Offset
    {
        get;
        private set => Change(ref field, value);
    }

    /// <summary>How much of the content does not fit.</summary>
    public float Range
    {
        get
        {
            var bottom = 0f;
            foreach (var child in Children)
            {
                // Position places the pivot, so a child 100 high with its pivot at 0.5 and Y at 50
                // ends at 100.
                if (child.Active && !child.IsDestroyed)
                    bottom = MathF.Max(bottom, child.Position.Y + child.Height * (1 - child.Pivot.Y));
            }

            return MathF.Max(bottom - Height, 0);
        }
    }

    protected internal override Matrix3x2 ContentTransform => Matrix3x2.CreateTranslation(0, -Offset);

    /// <summary>
    /// With a Height of 400 and a Range of 400 the view shows half the content, so the thumb is 200
    /// long.
    /// </summary>
    private float ThumbLength => MathF.Max(Height * Height / (Height + Range), ShortestThumb);

    public void ResetPosition() => Offset = _target = 0;

    protected internal override void OnUpdate()
    {
        _target = Math.Clamp(_target, 0, Range);
        // Easing alone would only come nearer, so the last half unit is jumped.
        Offset = MathF.Abs(_target - Offset) < 0.5f ? _target : float.Lerp(Offset, _target, CatchUpPerFrame);
        // A pointer that rests before release loses its glide: a step of 16 is down to 2 after
        // three updates.
        _lastStep /= 2;
    }

    protected internal override bool OnWheel(Vector2 screenPosition, float notches)
    {
        _target -= notches * UnitsPerNotch;
        return true;
    }

    protected internal override bool OnDragStart(in Pointer pointer)
    {
        // Taking the movement off again tells where the pointer was before it, which decides
        // between bar and content.
        _holdsBar = ToLocal(pointer.Position - pointer.Delta).X > Width - BarRoom;
        return Range > 0;
    }

    protected internal override void OnDrag(in Pointer pointer)
    {
        var moved = ToLocal(pointer.Position).Y - ToLocal(pointer.Position - pointer.Delta).Y;
        // The thumb's free travel stands for the whole Range: with 200 units of travel and a Range
        // of 400, moving it by 10 scrolls 20. The floor of 1 avoids a division by zero when the
        // thumb leaves no travel.
        var step = _holdsBar ? moved * Range / MathF.Max(Height - ThumbLength, 1) : -moved;
        Offset = _target = Math.Clamp(Offset + step, 0, Range);
        _lastStep = _holdsBar ? 0 : step;
    }

    /// <summary>
    /// This may aim past either end, and the next OnUpdate clamps it.
    /// </summary>
    protected internal override void OnRelease(in Pointer pointer) => _target += _lastStep * FramesOfGlide;

    protected override void Draw(Painter painter)
    {
        var range = Range;
        if (range <= 0)
            return;

        Span<Vector2> buffer = stackalloc Vector2[Outlines.MostPoints];
        var track = new Rect(Width - (BarRoom + BarWidth) / 2, 0, BarWidth, Height);
        // Offset can exceed a Range that has just shrunk until easing catches up, so the share is
        // capped to keep the thumb on its track.
        var thumb = track with { Y = (Height - ThumbLength) * MathF.Min(Offset / range, 1), Height = ThumbLength };
        painter.Fill(Outlines.Capsule(track, buffer), BarColor.Fade(0.2f));
        painter.Fill(Outlines.Capsule(thumb, buffer), BarColor);
    }
}
