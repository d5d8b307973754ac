using System.Runtime.InteropServices;
using SkiaSharp;

namespace Foothold.Desktop.Tests.Journey;

/// <summary>The brightness of a window's picture on a coarse grid, enough to tell one screen from another.</summary>
public sealed class Picture
{
    // Every fourth pixel each way: screens differ in panels and texts, not in single pixels.
    private const int Step = 4;

    private readonly byte[] brightness;
    private readonly int columns;
    private readonly int rows;

    private Picture(int width, int height, Func<int, int, (int Red, int Green, int Blue)> pixel)
    {
        columns = width / Step;
        rows = height / Step;
        brightness = new byte[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (red, green, blue) = pixel(column * Step, row * Step);
                brightness[row * columns + column] = (byte)((red * 3 + green * 6 + blue) / 10);
            }
        }
    }

    /// <summary>A window that has not drawn yet.</summary>
    public static Picture Blank(int width, int height) => new(width, height, (_, _) => (0, 0, 0));

    public static Picture FromPng(string file)
    {
        using var bitmap = SKBitmap.Decode(file);
        return new Picture(bitmap.Width, bitmap.Height, (x, y) =>
        {
            var color = bitmap.GetPixel(x, y);
            return (color.Red, color.Green, color.Blue);
        });
    }

    /// <summary>
    /// What an area of the screen shows now, read from the X server as a screenshot tool does. The screen is read rather
    /// than a window, which could go between the moment it is found and the moment it is read and end the process with an
    /// X error.
    /// </summary>
    public static Picture Capture(string display, int x, int y, int width, int height)
    {
        const int zPixmap = 2;
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            throw new InvalidOperationException($"The display {display} cannot be opened.");
        try
        {
            var image = XGetImage(connection, XDefaultRootWindow(connection), x, y, (uint)width, (uint)height, ulong.MaxValue, zPixmap);
            if (image == IntPtr.Zero)
                throw new InvalidOperationException("The window cannot be read.");
            try
            {
                var shape = Marshal.PtrToStructure<XImage>(image);
                if (shape.BitsPerPixel != 32)
                    throw new InvalidOperationException($"The display has {shape.BitsPerPixel} bits a pixel.");
                var pixels = new byte[shape.BytesPerLine * shape.Height];
                Marshal.Copy(shape.Data, pixels, 0, pixels.Length);
                return new Picture(shape.Width, shape.Height, (x, y) =>
                {
                    var at = y * shape.BytesPerLine + x * 4;
                    return (pixels[at + 2], pixels[at + 1], pixels[at]);
                });
            }
            finally
            {
                XFree(Marshal.PtrToStructure<XImage>(image).Data);
                XFree(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>How far apart two pictures are within an area, as the mean difference in brightness from 0 to 255.</summary>
    public double Distance(Picture other, (float X, float Y, float Width, float Height) area)
    {
        var left = Math.Clamp((int)(area.X / Step), 0, columns);
        var top = Math.Clamp((int)(area.Y / Step), 0, rows);
        var right = Math.Clamp((int)((area.X + area.Width) / Step), left, Math.Min(columns, other.columns));
        var bottom = Math.Clamp((int)((area.Y + area.Height) / Step), top, Math.Min(rows, other.rows));
        long sum = 0;
        for (var row = top; row < bottom; row++)
        {
            for (var column = left; column < right; column++)
                sum += Math.Abs(brightness[row * columns + column] - other.brightness[row * other.columns + column]);
        }

        var count = (right - left) * (bottom - top);
        return count == 0 ? double.MaxValue : (double)sum / count;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    // The head of Xlib's XImage, up to the fields read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public IntPtr Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }
}
