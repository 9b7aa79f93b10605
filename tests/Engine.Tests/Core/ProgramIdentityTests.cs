using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>The program's name: what it may be, and the environment variables named after it.</summary>
public sealed class ProgramIdentityTests
{
    [Theory]
    [InlineData("")]
    [InlineData("My Game")]
    [InlineData("../saves")]
    [InlineData("game_1")]
    public void ANameThatIsNotLowerCaseLettersDigitsAndHyphensIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => ProgramIdentity.Name = name);
    }

    [Fact]
    public void ItsVariablesAreTheNameInCapitalsWithHyphensAsUnderscores()
    {
        ProgramIdentity.Name = "engine-tests-2";

        Assert.Equal("ENGINE_TESTS_2_DATA_DIR", ProgramIdentity.EnvironmentVariable("DATA_DIR"));
    }
}
