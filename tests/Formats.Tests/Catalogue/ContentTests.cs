/*
 * Checks which content names Content.IsSafeName accepts, including its length limit.
 */
namespace Velmora.Tests;

public sealed class ContentTests
{
    [Theory]
    [InlineData("Frog")]
    [InlineData("Frog Plane")]
    [InlineData("小猫.bundle")]
    [InlineData("sea-lion_2")]
    public void OrdinaryNamesAreSafe(string name) => Assert.True(Content.IsSafeName(name));

    [Fact]
    public void NamesLongerThanAFileSystemHoldsAreNotSafe()
    {
        Assert.True(Content.IsSafeName(new string('a', 255)));
        Assert.False(Content.IsSafeName(new string('a', 256)));
        // The limit counts UTF-8 bytes, not characters: 86 characters of 3 bytes each make 258,
        // over 255.
        Assert.False(Content.IsSafeName(new string('猫', 86)));
    }
}
