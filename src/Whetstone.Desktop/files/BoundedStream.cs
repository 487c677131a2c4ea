namespace Whetstone.Desktop.Files;

/// <summary>
/// Reads another stream up to a number of bytes and no further, whatever length the file claims: a
/// device says it is empty and never ends, a pipe says nothing. One byte past the limit throws
/// <see cref="InputTooLongException"/>, so a reader never waits or fills memory for ever.
/// </summary>
public sealed class BoundedStream(Stream inner, long limit) : Stream
{
    private long read;

    public long Limit => limit;

    /// <summary>All the text of a file, read through the bound.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using var reader = new StreamReader(new BoundedStream(File.OpenRead(path), limit));
        return reader.ReadToEnd();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // One byte beyond the limit is asked for, which tells a file of just the limit from a longer one.
        int want = (int)Math.Min(buffer.Length, limit + 1 - read);
        if (want <= 0) throw new InputTooLongException(limit);
        int n = inner.Read(buffer[..want]);
        read += n;
        if (read > limit) throw new InputTooLongException(limit);
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => read;
        set => throw new NotSupportedException();
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
