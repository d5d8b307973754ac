using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>
/// The surface a frame is drawn on, in pixels with the origin at the top left. Later calls cover earlier ones.
/// Colours are not premultiplied.
/// </summary>
public interface ICanvas
{
    /// <summary>
    /// Draws triangles, three indices each and of either winding. The vertices are moved by <paramref name="transform"/> and
    /// their colours multiplied by <paramref name="tint"/>.
    /// </summary>
    void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material);

    /// <summary>
    /// Draws one line of text from the origin of <paramref name="transform"/>, which lies on the baseline. The line is exactly
    /// as wide as <see cref="ITextMeasurer.Width"/> says.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color);

    /// <summary>Limits drawing to a rectangle of pixels, or lifts the limit.</summary>
    void SetClip(Rect? pixels);

    /// <summary>
    /// Opens the backdrop: an opaque picture of the whole screen that is kept from frame to frame and comes first in a frame.
    /// Returns false when the kept picture is still that of <paramref name="version"/> and <paramref name="view"/>, so nothing
    /// needs drawing; also when the view is on the move and the canvas chooses to show the kept picture moved to it for now.
    /// Either way <see cref="EndBackdrop"/> follows and puts it on the screen.
    /// </summary>
    /// <param name="view">What part of a larger picture is shown; null for a backdrop that never moves.</param>
    bool BeginBackdrop(long version, BackdropView? view = null);

    /// <summary>
    /// Once the backdrop's content has been drawn, says whether it is to be drawn once more in this frame, for another part of
    /// the picture; a canvas may draw the backdrop in parts, each covering a band of the screen.
    /// </summary>
    bool NextBackdropPart() => false;

    /// <summary>The band of the screen, in pixels, that the backdrop is being drawn for; null when it is not drawn in bands.</summary>
    Rect? BackdropBand => null;

    /// <summary>
    /// Whether the screen shows the whole of the backdrop's picture of <paramref name="version"/>, moved or not; false for a
    /// canvas that keeps no picture. A picture drawn band by band beside the kept one is shown only once its last band is in.
    /// </summary>
    bool ShowsBackdrop(long version) => false;

    /// <summary>Puts the backdrop on the screen, but may leave out the pixels that something opaque will cover later in the frame.</summary>
    /// <param name="hidden">Those pixels, when there are any.</param>
    void EndBackdrop(Rect? hidden);
}
