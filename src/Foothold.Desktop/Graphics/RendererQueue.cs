using Foothold.Desktop.Windowing;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// The queue of drawing that the graphics driver has been given but not yet carried out, which MonoGame does not let one
/// flush. Made with the device's context current.
/// </summary>
internal sealed unsafe class RendererQueue
{
    private readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Sdl.GetGlProcAddress("glFlush");

    /// <summary>Has the driver start on what it has been given, without waiting for it to finish.</summary>
    public void Flush()
    {
        if (flush is not null)
            flush();
    }
}
