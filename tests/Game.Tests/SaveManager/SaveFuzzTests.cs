/// <summary>
/// Every committed save file cut short, bit-flipped, overwritten and with bytes inserted, in its stream and in its
/// text: loading never throws, never hangs, allocates little, and always gives an object of the requested kind,
/// the backup copy's when the damaged main copy cannot be read.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int MutationsPerWay = 250;
    private const long MaxBytesPerLoad = 4 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly byte[] Interesting = [0x00, 0x01, 0x7F, 0x80, 0xFF, 0x09, 0x0A, 0x0D, 0x0E, 0x3D];

    public static TheoryData<string> Fixtures => new(SaveFixtures.All);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public async Task DamagedMainCopiesLoadOrFallBack(string fixture)
    {
        using TempDataFolder folder = new(inMemory: true);
        SaveKind kind = SaveKind.Named(fixture[..fixture.IndexOf('.')]);
        string main = folder.Main(kind.FileName);
        folder.Put(folder.Backup(kind.FileName), SaveFixtures.Text(fixture));
        Directory.CreateDirectory(folder.Saves);

        // On a thread of its own, so that a load that blocks fails the test instead of stalling the run.
        Task fuzz = Task.Run(() =>
        {
            foreach ((string way, byte[] content) in Damaged(fixture))
            {
                File.WriteAllBytes(main, content);

                long before = GC.GetAllocatedBytesForCurrentThread();
                object? loaded = kind.Load(kind.FileName);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

                Assert.True(loaded?.GetType() == kind.Type, $"{way}: {loaded?.GetType().Name ?? "nothing"} loaded");
                Assert.True(allocated < MaxBytesPerLoad, $"{way}: {allocated} bytes allocated");

                // Every case starts from the damaged copy and the backup alone.
                Array.ForEach(Directory.GetFiles(folder.Saves), File.Delete);
            }
        }, TestContext.Current.CancellationToken);

        Assert.True(await Task.WhenAny(fuzz, Task.Delay(Patience, TestContext.Current.CancellationToken)) == fuzz, "a load did not come back");
        await fuzz;
    }

    /// <summary>The damaged copies of one file; a fixed seed per file, so that a failure reproduces.</summary>
    private static IEnumerable<(string Way, byte[] Content)> Damaged(string fixture)
    {
        byte[] stream = SaveFixtures.Stream(fixture);
        byte[] text = File.ReadAllBytes(Path.Combine(SaveFixtures.Folder, fixture));
        Random random = new(fixture.Sum(c => c));
        for (int length = 0; length < stream.Length; length++)
        {
            yield return ($"stream cut to {length} bytes", AsText(stream[..length]));
        }

        foreach ((string layer, byte[] bytes, Func<byte[], byte[]> encode) in new[] { ("stream", stream, (Func<byte[], byte[]>)AsText), ("text", text, b => b) })
        {
            for (int i = 0; i < MutationsPerWay; i++)
            {
                int at = random.Next(bytes.Length);
                int bit = random.Next(8);
                byte[] flipped = (byte[])bytes.Clone();
                flipped[at] ^= (byte)(1 << bit);
                yield return ($"{layer} bit {bit} of byte {at} flipped", encode(flipped));

                byte[] overwritten = (byte[])bytes.Clone();
                overwritten[at] = Pick(random);
                yield return ($"{layer} byte {at} set to {overwritten[at]:X2}", encode(overwritten));

                byte[] inserted = [.. Enumerable.Range(0, random.Next(1, 17)).Select(_ => Pick(random))];
                yield return ($"{layer} {inserted.Length} bytes inserted at {at}", encode([.. bytes[..at], .. inserted, .. bytes[at..]]));
            }
        }
    }

    private static byte Pick(Random random) => random.Next(2) == 0 ? Interesting[random.Next(Interesting.Length)] : (byte)random.Next(256);

    private static byte[] AsText(byte[] stream) => System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(stream) + "\n");
}
