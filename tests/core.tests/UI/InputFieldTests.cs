/*
 * Checks the text field: typing, editing keys, selection, key repeat, caret placement, scrolling,
 * the character limit and the end of editing. Focused builds a field and gives it focus with a
 * real click, and Run feeds it one step of a small script, moving the host on so that the field
 * sees the input. The tests then compare the text and caret, the draw commands, or the log of the
 * Calls component.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class InputFieldTests
{
    // Steps: plain text is typed; "<Key>" presses a key; "+Key" holds one, "-Key" releases it.
    [Theory]
    [InlineData("3.5", "3.5", 3)]
    [InlineData("12|<Backspace>|4", "14", 2)]
    [InlineData("abc|<LeftArrow>|<LeftArrow>|<Delete>", "ac", 1)]
    [InlineData("abc|<Home>|x|<End>|y", "xabcy", 5)]
    [InlineData("abcd|+LeftShift|<LeftArrow>|<LeftArrow>|-LeftShift|Z", "abZ", 3)]
    [InlineData("hello|+LeftControl|<A>|-LeftControl|7", "7", 1)]
    [InlineData("abc|<LeftArrow>|+LeftShift|<Home>|-LeftShift|<Backspace>", "c", 0)]
    [InlineData("héllo wörld ✓|<Backspace>|<Backspace>", "héllo wörld", 11)]
    [InlineData("a😀|<Backspace>|b", "ab", 2)]
    public void Typing_EditingKeys_ChangeTextAndCaret(string script, string expectedText, int expectedCaret)
    {
        // In the shift case two presses of Left select "cd", so typing Z replaces both and gives
        // "abZ" with the caret at 3. The emoji takes two chars in a C# string, yet one Backspace
        // must remove it whole, leaving "a".
        var (harness, field, _) = Focused();

        // The bar separates steps, so a script cannot type that character itself.
        foreach (var step in script.Split('|')) Run(harness, step);

        Assert.Equal(expectedText, field.text);
        Assert.Equal(expectedCaret, field.caretPosition);
    }

    [Fact]
    public void Backspace_Held_RepeatsAfterADelay()
    {
        var (harness, field, _) = Focused();
        Run(harness, "abcdefghijklmnopqrstuvwxyz");

        harness.Headless.Input.Hold(KeyCode.Backspace);
        harness.Headless.Step();
        // The key going down deletes one letter at once, 26 to 25. The count then has to stand
        // still for 0.3 s before repeats begin.
        Assert.Equal(25, field.text.Length);
        harness.Headless.AdvanceSeconds(0.3f);
        Assert.Equal(25, field.text.Length);
        harness.Headless.AdvanceSeconds(0.4f);
        harness.Headless.Input.Release(KeyCode.Backspace);
        harness.Headless.Step();

        // Between 2 and 10 repeats are accepted within the 0.4 s, so the test does not pin the
        // exact rate.
        Assert.InRange(field.text.Length, 15, 23);
    }

    [Fact]
    public void EndEdit_ByReturnOrClickElsewhere_ReportsTextOnce()
    {
        var (harness, field, calls) = Focused();
        field.onEndEdit.AddListener(calls, nameof(Calls.Edited));

        Run(harness, "5");
        Run(harness, "<Return>");
        Assert.False(field.isFocused);
        // The field has lost focus, so this text must go nowhere; otherwise it would turn up in
        // the "50" below.
        Run(harness, "ignored");
        harness.Click(field);
        Run(harness, "0");
        // This click ends the second edit, as Return ended the first. Each end logs the whole
        // text, hence "Edited 50" and not just the new "0".
        harness.Click(new Vec2(5f, 5f));

        Assert.Equal("50", field.text);
        Assert.Equal(new[] { "Edited 5", "Edited 50" }, calls.Log);
    }

    [Fact]
    public void Click_InsideText_PlacesCaretAtNearestCharacter()
    {
        var (harness, field, _) = Focused();
        Run(harness, "abcdef");
        harness.Host.UI.BuildDrawList();
        var text = field.textComponent!.rectTransform.GetWorldRect();
        // The headless font is 0.55 em per character: the boundary after "ab" lies 2 × 16.5 px in.
        harness.Click(new Vec2(text.xMin + 2f * 16.5f + 3f, text.center.Y));

        // The click was 3 px past the boundary, less than half a character (8.25 px), so the
        // nearest caret place is still 2.
        Assert.Equal(2, field.caretPosition);
    }

    [Fact]
    public void Text_LongerThanField_ScrollsSoCaretStaysInside()
    {
        var (harness, field, _) = Focused();
        // At 16.5 px each, 60 characters take 990 px, far more than the 400-unit field.
        Run(harness, new string('x', 60));

        var list = harness.Host.UI.BuildDrawList();
        var box = field.textComponent!.rectTransform.GetWorldRect();
        var line = list.Commands.Single(c => c.kind == UIDrawKind.Text && c.text == field.text);
        // The caret is drawn as an image without a sprite, and after the field's other images, so
        // the last such command is taken.
        var caret = list.Commands.Last(c => c.kind == UIDrawKind.Image && c.sprite is null);

        Assert.Equal(box, line.clip);
        // The whole text is still one command. It is scrolled by starting left of the box and cut
        // by the clip rect, not by shortening the string.
        Assert.True(line.rect.xMin < box.xMin);
        Assert.InRange(caret.rect.xMin, box.xMin, box.xMax);
    }

    [Fact]
    public void CharacterLimit_CutsTypedAndSetText()
    {
        var (harness, field, _) = Focused();
        field.characterLimit = 4;

        Run(harness, "123456");
        Assert.Equal("1234", field.text);
        // The limit holds for text set from code too, not just for typed characters.
        field.text = "abcdefg";
        Assert.Equal("abcd", field.text);
    }

    static (UIHarness, InputField, Calls) Focused()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var field = UIFactory.CreateInputField(harness.Root, "SensX", new Vec2(400f, 80f), "Sensitivity");
        harness.Click(field);
        // Checked here so that a failed click shows up as a set-up fault and not as missing text
        // in a test.
        Assert.True(field.isFocused);
        return (harness, field, calls);
    }

    static void Run(UIHarness harness, string step)
    {
        var input = harness.Headless.Input;
        // The first character picks the kind of step, so text that starts with <, + or - cannot be
        // typed through this helper. Key names must match KeyCode members, or Enum.Parse throws.
        if (step.StartsWith('<'))
        {
            // A tap: down for a frame, then up for a frame.
            input.Press(Enum.Parse<KeyCode>(step[1..^1]));
            harness.Headless.Step();
        }
        else if (step.StartsWith('+')) input.Hold(Enum.Parse<KeyCode>(step[1..]));
        else if (step.StartsWith('-')) input.Release(Enum.Parse<KeyCode>(step[1..]));
        else input.Type(step);
        // Shared by all kinds of step; for a tap it is the second frame, which lets the same key
        // count as a new press next time.
        harness.Headless.Step();
    }
}
