/*
 * Binds native SDL functions that NativeWindow and InputTranslator call directly. The static
 * constructor first installs a resolver that turns the library name in the import attributes into
 * this system's own file name. NativeWindow relies on an order: hints, then Init, then
 * VideoDriver, and only then calls that take a window handle. Text that SDL hands back arrives as
 * raw pointers, which the properties turn into managed strings.
 */
using System.Runtime.InteropServices;

namespace Foothold.Desktop.Windowing;

/// <summary>The calls into SDL, the library below MonoGame, that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint ErrorMessageBox = 0x10;
    public const uint Rgba32 = 0x16762004;
    public const int TouchScreen = 0;

    private const string Library = "SDL2";

    /// <summary>
    /// Runs before the first call into this class. For another library name it returns 0, which
    /// hands the search back to the runtime's default rules. An assembly takes only one resolver;
    /// setting a second throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0);

    /// <summary>
    /// Null until Init has chosen a driver, since a null pointer gives a null string.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    /// <summary>The code of the language the player prefers, such as "en".</summary>
    public static string? Language
    {
        get
        {
            var locales = GetPreferredLocales();
            // Each entry starts with its language pointer, so the first pointer belongs to the
            // most preferred locale. The text must be copied before Free releases the memory that
            // holds it.
            var language = locales is null ? null : Marshal.PtrToStringUTF8(*locales);
            Free(locales);
            return language;
        }
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>The address of an OpenGL function of the present context, or zero.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Returns 1 when it took an event and 0 when the queue was empty. SDL writes its whole union,
    /// so the struct must be as large.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    /// <summary>With a null event, waits for one without taking it from the queue.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(SdlEvent* next, int milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_GetTouchDeviceType")]
    public static partial int GetTouchDeviceType(long device);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    /// <summary>
    /// Counts pixels, where GetWindowSize counts points: 1600 here over 800 there makes 2 pixels
    /// per point.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// Wraps the caller's pixels without copying them, so they must stay in place until
    /// FreeSurface.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint kind, string title, string message, nint window);

    /// <summary>
    /// Returned as a pointer because SDL owns the text, and marshalling it as a string would free
    /// it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    private static partial nint* GetPreferredLocales();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(void* memory);

    /// <summary>
    /// Field order and types must match SDL_Rect, which SDL fills in place.
    /// </summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);
}
