namespace Foothold.Platform.Drawing;

/// <summary>
/// Which part of a larger picture a backdrop shows. Knowing it, a canvas may show a moving view with what it drew before,
/// moved and scaled, and draw it afresh once the view has come to rest.
/// </summary>
/// <param name="Shown">The part of the picture that fills the screen, in the picture's own units.</param>
/// <param name="Whole">All of the picture; <paramref name="Shown"/> never leaves it.</param>
public readonly record struct BackdropView(Rect Shown, Rect Whole);
