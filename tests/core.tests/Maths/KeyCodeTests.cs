/*
 * Pins KeyCode.None to the zero value, which fresh array elements hold.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Maths;

public class KeyCodeTests
{
    [Fact]
    public void Default_UnsetBinding_IsNone()
    {
        var unsetBindings = new KeyCode[1];

        Assert.Equal(KeyCode.None, unsetBindings[0]);
    }
}
