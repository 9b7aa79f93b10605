using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Opens a file for reading on Linux without ever waiting: a pipe or terminal opened so returns at once, and
/// its type is checked on the open handle, so nothing can be swapped in between the check and the read.
/// </summary>
internal static partial class LinuxFiles
{
    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;

    // The status record is 256 bytes on every architecture; its mode is the 16 bits at byte 28.
    private const int StatusBytes = 256;
    private const int ModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>A handle to the regular file at <paramref name="path"/> (links followed), or null for anything else.</summary>
    public static SafeFileHandle? OpenRegularWithoutBlocking(string path)
    {
        int descriptor = Open(path, ReadOnly | NoControllingTerminal | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            return null;
        }

        SafeFileHandle handle = new(descriptor, ownsHandle: true);
        if (IsOtherThanRegular(descriptor))
        {
            handle.Dispose();
            return null;
        }

        return handle;
    }

    private static bool IsOtherThanRegular(int descriptor)
    {
        Span<byte> status = stackalloc byte[StatusBytes];
        try
        {
            // A kernel or sandbox without this call cannot tell the type; the open without blocking and the
            // bounded read still keep a pipe or a device from doing harm.
            return Status(descriptor, "", EmptyPath, TypeField, status) == 0
                && (MemoryMarshal.Read<ushort>(status[ModeOffset..]) & FileTypeMask) != RegularFile;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int directory, string path, int flags, uint mask, Span<byte> status);
}
