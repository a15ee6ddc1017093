/*
 * Draws each icon of GadgetIcons and ControlIcons and checks from its alpha that it fills a fair
 * share of its square and stays off the top edge. Reflection finds the icons, so a new public
 * static method returning a Sprite is tested as well, and it must take no arguments because it is
 * invoked with none.
 */
using System.Reflection;
using Nightbreach.Core.UI;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Tests.Hud;

public class IconTests
{
    public static TheoryData<string, string> Icons()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in new[] { typeof(GadgetIcons), typeof(ControlIcons) })
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.ReturnType == typeof(Sprite)))
                data.Add(type.Name, method.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icon_Rasterised_CoversPartOfItsSquareAndLeavesAMargin(string type, string icon)
    {
        // A name other than GadgetIcons falls to ControlIcons, so a third icon class needs a
        // change here as well as in Icons.
        var owner = type == nameof(GadgetIcons) ? typeof(GadgetIcons) : typeof(ControlIcons);
        var sprite = (Sprite)owner.GetMethod(icon)!.Invoke(null, null)!;
        var pixels = sprite.GetPixels();
        var size = sprite.size;

        var covered = 0;
        // Pixels are four bytes each with alpha last, so the walk starts at 3 and steps by 4; a
        // pixel counts once it is at least about half opaque.
        for (var i = 3; i < pixels.Length; i += 4) covered += pixels[i] > 127 ? 1 : 0;
        var share = covered / (float)(size * size);
        Assert.InRange(share, 0.05f, 0.75f);
        for (var x = 0; x < size; x++) Assert.True(pixels[x * 4 + 3] < 128, $"{icon} touches the top edge at {x}");
    }
}
