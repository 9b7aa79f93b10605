/// <summary>
/// Cut-short and corrupted copies of every committed save: loading never throws, and always gives either an
/// object of the requested kind or the backup copy's.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int FlipsPerFixture = 400;

    public static TheoryData<string> Fixtures => new(SaveFixtures.All);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void DamagedMainCopiesLoadOrFallBack(string fixture)
    {
        using TempDataFolder folder = new();
        SaveKind kind = SaveKind.Named(fixture[..fixture.IndexOf('.')]);
        byte[] stream = SaveFixtures.Stream(fixture);
        folder.Put(folder.Backup(kind.FileName), SaveFixtures.Text(fixture));

        foreach (byte[] damaged in Truncations(stream).Concat(Flips(stream, fixture)))
        {
            folder.Put(folder.Main(kind.FileName), Convert.ToBase64String(damaged) + "\n");

            object? loaded = kind.Load(kind.FileName);

            Assert.NotNull(loaded);
            Assert.IsType(kind.Type, loaded);
        }
    }

    private static IEnumerable<byte[]> Truncations(byte[] stream)
    {
        for (int length = 0; length < stream.Length; length++)
        {
            yield return stream[..length];
        }
    }

    private static IEnumerable<byte[]> Flips(byte[] stream, string fixture)
    {
        // One fixed seed per fixture, so a failure reproduces.
        Random random = new(fixture.Sum(c => c));
        byte[] interesting = [0x00, 0x01, 0x7F, 0x80, 0xFF, 0x09, 0x0A, 0x0D, 0x0E];
        for (int i = 0; i < FlipsPerFixture; i++)
        {
            byte[] damaged = (byte[])stream.Clone();
            int at = random.Next(damaged.Length);
            damaged[at] = i % 2 == 0 ? interesting[random.Next(interesting.Length)] : (byte)random.Next(256);
            yield return damaged;
        }
    }
}
