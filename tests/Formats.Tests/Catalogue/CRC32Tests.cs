/*
 * Checks the block checksum, its table and the file checksum built for catalogue files. The block
 * tests use known values, while the file tests write small files into a temporary folder that
 * belongs to the test instance and is deleted with it.
 */
using System.Text;

namespace Velmora.Tests;

public sealed class CRC32Tests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-crc-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The register starts at 0 and is not inverted at the end, so "123456789" gives 0x2DFD2D88 and
    /// not the usual CRC-32 value 0xCBF43926.
    /// </summary>
    [Theory]
    [InlineData("abc", 0xCA6598D0ul)]
    [InlineData("123456789", 0x2DFD2D88ul)]
    [InlineData("", 0ul)]
    public void BlockChecksumIsCrc32WithoutInversions(string text, ulong expected)
    {
        var bytes = Encoding.ASCII.GetBytes(text);

        Assert.Equal(expected, CRC32.CalculateBlockCRC32((ulong)bytes.Length, bytes));
    }

    [Fact]
    public void BlockChecksumCoversOnlyTheCountedBytes()
    {
        var bytes = Encoding.ASCII.GetBytes("abcXYZ");

        Assert.Equal(0xCA6598D0ul, CRC32.CalculateBlockCRC32(3, bytes));
    }

    [Theory]
    [InlineData(0, 0ul)]
    [InlineData(1, 0x77073096ul)]
    [InlineData(255, 0x2D02EF8Dul)]
    public void TableValuesMatchTheReflectedPolynomial(int value, ulong expected) => Assert.Equal(expected, CRC32.CRC32Value(value));

    [Fact]
    public void FileChecksumIsTakenOverTheLast1024BytesOnly()
    {
        // The three files are 1024, 6024 and 1027 bytes long and share only their last 1024 bytes,
        // so equal checksums show that the start is ignored whatever its length.
        var tail = Enumerable.Range(0, 1024).Select(i => (byte)((i * 7) + 3)).ToArray();
        var exact = Write("exact", tail);
        var longer = Write("longer", [.. Enumerable.Repeat((byte)0xAB, 5000), .. tail]);
        var otherHead = Write("other-head", [.. Enumerable.Repeat((byte)0x11, 3), .. tail]);

        Assert.Equal(2995275715ul, CRC32.CalcCRC32(exact));
        Assert.Equal(2995275715ul, CRC32.CalcCRC32(longer));
        Assert.Equal(2995275715ul, CRC32.CalcCRC32(otherHead));
    }

    [Fact]
    public void AChangeInTheLastBlockChangesTheChecksum()
    {
        var bytes = new byte[4096];
        var before = CRC32.CalcCRC32(Write("before", bytes));
        bytes[^1] = 1;

        Assert.NotEqual(before, CRC32.CalcCRC32(Write("after", bytes)));
    }

    [Fact]
    public void MissingShortAndZeroFilesGiveTheirMarkers()
    {
        // A missing file gives 0 and one shorter than 1024 bytes gives ulong.MaxValue. A tail of
        // zeros also gives 0, since a register starting at 0 stays there, so 0 alone doesn't tell
        // a missing file from a zero one.
        Assert.Equal(0ul, CRC32.CalcCRC32(Path.Combine(folder, "missing")));
        Assert.Equal(ulong.MaxValue, CRC32.CalcCRC32(Write("short", new byte[1023])));
        Assert.Equal(ulong.MaxValue, CRC32.CalcCRC32(Write("empty", [])));
        Assert.Equal(0ul, CRC32.CalcCRC32(Write("zeros", [.. Enumerable.Repeat((byte)9, 10), .. new byte[1024]])));
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
