using System.Text;
using Nightbreach.Core.Input;
using Nightbreach.Core.Text;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Options;

public sealed partial class Settings
{
    /// <summary>The layout start-up: in the menu the first layout texts and the sensitivities, then the saved layout, and the touch controls a frame later.</summary>
    public void UpdateHUD()
    {
        if (Menu)
        {
            if (PlayerPrefs.GetString(PrefKeys.DefaultHudLayout) == "")
            {
                HUDLayoutString = "";
                HUDLayoutString = AppendLayout(HUDLayoutString);
                PlayerPrefs.SetString(PrefKeys.DefaultHudLayout, HUDLayoutString);
                PlayerPrefs.SetString(PrefKeys.HudLayout, HUDLayoutString);
            }
            UpdateSens();
        }
        LoadHUD();
        InvokeNextFrame(CallHUDINI);
    }

    /// <summary>Applies the player's saved layout to the controls.</summary>
    public void LoadHUD() => ApplyLayout(PlayerPrefs.GetString(PrefKeys.HudLayout), fallBackWhenDamaged: false);

    /// <summary>Stores the controls' layout as the player's. Bound to the save control.</summary>
    public void SaveHUD()
    {
        HUDLayoutString = AppendLayout("");
        PlayerPrefs.SetString(PrefKeys.HudLayout, HUDLayoutString);
    }

    /// <summary>Shows the default layout; stored only by a following <see cref="SaveHUD"/>. Bound to the reset control.</summary>
    public void ResetHud() => ApplyLayout(PlayerPrefs.GetString(PrefKeys.DefaultHudLayout), fallBackWhenDamaged: true);

    public void PressedJoystick() => currentObject = JoystickMove;
    public void PressedAttack() => currentObject = Attack;
    public void PressedJump() => currentObject = Jump;
    public void PressedReload() => currentObject = Reload;
    public void PressedNightVision() => currentObject = NightVision;
    public void PressedLeanL() => currentObject = LeanL;
    public void PressedLeanR() => currentObject = LeanR;
    public void PressedAim() => currentObject = Aim;
    public void PressedAbility1() => currentObject = Ability1;
    public void PressedAbility2() => currentObject = Ability2;
    public void PressedAbility3() => currentObject = Ability3;

    /// <summary>Switches between the player's layout and the fixed default HUD for missions. Bound to the default-HUD toggle.</summary>
    public void DefaultHud()
    {
        d = !d;
        DefaultHUDMark?.SetActive(d);
        PlayerPrefs.SetInt(PrefKeys.DefaultHud, d ? 1 : 0);
    }

    /// <summary>Shows the stored default-HUD choice.</summary>
    public void UpdateHud()
    {
        var stored = PlayerPrefs.GetInt(PrefKeys.DefaultHud);
        if (stored == 0) d = false;
        else if (stored == 1) d = true;
        DefaultHUDMark?.SetActive(d);
    }

    string AppendLayout(string text)
    {
        var builder = new StringBuilder(text);
        var culture = FloatText.DeviceCulture;
        foreach (var rect in UI)
        {
            builder.Append(FloatText.Format(rect.anchoredPosition.X, culture)).Append('I');
            builder.Append(FloatText.Format(rect.anchoredPosition.Y, culture)).Append('I');
            builder.Append(FloatText.Format(rect.localScale.X, culture)).Append('I');
        }
        return builder.ToString();
    }

    // A control takes its three fields only when the text has all three, so a text from a layout with
    // fewer controls leaves the rest where they are. A text that cannot place every control, or that places
    // one where it could not be reached again, is no default to reset to: the authored layout stands in.
    void ApplyLayout(string text, bool fallBackWhenDamaged)
    {
        HUDLayoutString = text;
        var fields = LayoutFields.Split(HUDLayoutString);
        if (fallBackWhenDamaged && !LayoutFields.PlacesEvery(fields, UI))
        {
            ApplyAuthored();
            return;
        }
        for (var k = 0; k < UI.Count && 3 * k + 2 < fields.Count; k++)
        {
            var rect = UI[k];
            var scale = LayoutFields.UsableScale(LayoutFields.Read(fields[3 * k + 2]));
            rect.anchoredPosition = LayoutFields.Reachable(rect, new Vec2(LayoutFields.Read(fields[3 * k]), LayoutFields.Read(fields[3 * k + 1])), scale);
            rect.localScale = new Vec3(scale, scale, 0f);
        }
    }

    void ApplyAuthored()
    {
        for (var k = 0; k < UI.Count && k < authored.Count; k++)
        {
            UI[k].anchoredPosition = authored[k].Position;
            UI[k].localScale = authored[k].Scale;
        }
    }

    void CallHUDINI()
    {
        if (Menu || TouchUiRoot is null) return;
        r.Clear();
        CollectMarkers(TouchUiRoot.transform);
        foreach (var marker in r)
        {
            var name = marker.gameObject.name;
            if (name.Contains("Jump")) Place(marker, Jump);
            if (name.Contains("Attack")) Place(marker, Attack);
            if (name.Contains("NightVision")) Place(marker, NightVision);
            if (name.Contains("LeanL")) Place(marker, LeanL);
            if (name.Contains("LeanR")) Place(marker, LeanR);
            if (name.Contains("Aim")) Place(marker, Aim);
            if (name.Contains("Reload")) Place(marker, Reload);
            if (name.Contains("Ability1")) Place(marker, Ability1);
            if (name.Contains("JoystickMove")) Place(marker, JoystickMove);
            if (name.Contains("Ability2")) Place(marker, Ability2);
            if (name.Contains("Ability3")) Place(marker, Ability3);
        }
    }

    // The intro keeps the whole touch layer hidden above this root, so only the objects from the root down
    // are asked whether they are active: a control the layout switched off is skipped, a hidden layer is not.
    void CollectMarkers(Transform node)
    {
        if (!node.gameObject.activeSelf) return;
        if (node.gameObject.GetComponent<InitialPositionMarker>() is { } marker) r.Add(marker);
        for (var i = 0; i < node.childCount; i++) CollectMarkers(node.GetChild(i));
    }

    // The size the player gave a control comes along with its place; a size too small to press or big
    // enough to cover the screen is kept within reach.
    static void Place(InitialPositionMarker marker, RectTransform target)
    {
        marker.transform.position = target.transform.position;
        var size = LayoutFields.MissionScale(target.localScale.X);
        marker.transform.localScale = new Vec3(size, size, 1f);
    }
}
