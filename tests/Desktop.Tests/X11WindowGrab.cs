using System.Runtime.InteropServices;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// Reads what a window shows now, as a player would see it at that moment (the program's own --screenshot keeps
/// only its last frame). The virtual display has no compositor, so the window's pixels are those drawn into it.
/// </summary>
internal static unsafe partial class X11WindowGrab
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    // Offsets in the 64-bit XImage: the pixel data, the bytes of a row, the bits of a pixel and the red mask.
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;
    private const int RedMaskOffset = 56;

    /// <summary>The window's inside in RGB, rows from the top.</summary>
    public static ImageResult Capture(ulong window)
    {
        using X11Connection connection = X11Connection.Open();
        IntPtr display = connection.Display;
        if (XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _) == 0)
        {
            throw new InvalidOperationException($"The window {window} has no geometry.");
        }

        // A window that went away meanwhile is an X error, which by default ends the whole test process.
        IntPtr before = XSetErrorHandler(&IgnoreError);
        IntPtr image = XGetImage(display, window, 0, 0, width, height, AllPlanes, ZPixmap);
        XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)before);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException($"The window {window} could not be read.");
        }

        try
        {
            return ToRgb(image, (int)width, (int)height);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    private static ImageResult ToRgb(IntPtr image, int width, int height)
    {
        byte* data = (byte*)Marshal.ReadIntPtr(image, DataOffset);
        int rowBytes = Marshal.ReadInt32(image, BytesPerLineOffset);
        int bits = Marshal.ReadInt32(image, BitsPerPixelOffset);
        long redMask = Marshal.ReadInt64(image, RedMaskOffset);
        if (bits != 32 || redMask != 0xff0000)
        {
            throw new NotSupportedException($"Only 32-bit pixels with red in the third byte are read, not {bits} bits with red mask {redMask:x}.");
        }

        byte[] rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            byte* row = data + ((long)y * rowBytes);
            for (int x = 0; x < width; x++)
            {
                // Little-endian pixels: blue, green, red, unused.
                int at = ((y * width) + x) * 3;
                rgb[at] = row[(x * 4) + 2];
                rgb[at + 1] = row[(x * 4) + 1];
                rgb[at + 2] = row[x * 4];
            }
        }

        return new ImageResult { Width = width, Height = height, Comp = ColorComponents.RedGreenBlue, SourceComp = ColorComponents.RedGreenBlue, Data = rgb };
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(IntPtr image);
}
