/// <summary>A file stream that dies after a number of bytes, as a write does when the disk fills or power goes.</summary>
internal sealed class FailingStream(string path, int bytesBeforeFailure) : Stream
{
    /// <summary>
    /// FileMode.Create empties an existing file on opening, so a writer that opened the target
    /// itself would lose the old copy even with 0 bytes allowed.
    /// </summary>
    private readonly FileStream file = new(path, FileMode.Create, FileAccess.Write);
    /// <summary>
    /// Bytes still accepted; it cannot fall below zero, since no write takes more than is left.
    /// </summary>
    private int left = bytesBeforeFailure;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => file.Length;

    public override long Position { get => file.Position; set => throw new NotSupportedException(); }

    /// <summary>
    /// Both forms of Write share one budget by going through the span overload.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With 100 left, a write of 60 passes; a second of 60 stores 40 and throws. A write that
        // uses up the budget exactly still succeeds.
        int written = Math.Min(left, buffer.Length);
        file.Write(buffer[..written]);
        // Flushed before the throw, so the partial bytes really are in the file.
        file.Flush();
        left -= written;
        if (written < buffer.Length)
        {
            throw new IOException("No space left on device");
        }
    }

    public override void Flush() => file.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            file.Dispose();
        }

        base.Dispose(disposing);
    }
}
