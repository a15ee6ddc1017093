/*
 * Checks the line StandardErrorSink writes to the writer it is given: warnings and errors carry
 * their level in brackets, info goes out bare, and a line ending follows the message.
 */
using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Tests.Logging;

public class StandardErrorSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "guard down", "guard down")]
    [InlineData(LogLevel.Warning, "low ammo", "[warning] low ammo")]
    [InlineData(LogLevel.Error, "no scene", "[error] no scene")]
    public void Write_Level_PrefixesAllButInfo(LogLevel level, string message, string expectedLine)
    {
        var output = new StringWriter();

        new StandardErrorSink(output).Write(level, message);

        Assert.Equal(expectedLine + Environment.NewLine, output.ToString());
    }
}
