using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Presses a window's close button the way a window manager does: a WM_DELETE_WINDOW message. (xdotool's
/// windowclose destroys the window outright, which no real close does.)
/// </summary>
internal static partial class X11CloseRequest
{
    private const int ClientMessage = 33;

    public static void Send(ulong window)
    {
        using X11Connection connection = X11Connection.Open();
        IntPtr display = connection.Display;

        // An XClientMessageEvent laid out in the 24 longs of an XEvent (64-bit): type, serial, send_event,
        // display, window, message_type, format, then data.l[0] = the protocol and data.l[1] = CurrentTime.
        long[] message = new long[24];
        message[0] = ClientMessage;
        message[2] = 1;
        message[3] = display;
        message[4] = (long)window;
        message[5] = (long)XInternAtom(display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
        if (XSendEvent(display, window, 0, 0, message) == 0)
        {
            throw new InvalidOperationException("The close request could not be sent.");
        }

        XFlush(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, long[] xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
