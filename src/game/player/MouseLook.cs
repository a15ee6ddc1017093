using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;

namespace Nightbreach.Game.Players;

/// <summary>
/// The look state of the first-person controller and its rotation arithmetic: yaw on the body,
/// pitch on the camera, with the pitch clamp and the return to level after death.
/// </summary>
/// <remarks>
/// The targets are kept unnormalised on purpose: after a clamp the camera target has w exactly 1,
/// and the gun's recoil edits single components of that stored form.
/// </remarks>
public sealed class MouseLook
{
    // Degrees per unit of atan and half-angle radians per degree, as the clamp defines them.
    const float DegreesPerAtan = 114.59156f;
    const float HalfRadiansPerDegree = 0.008726646f;

    public float XSensitivity = 2f;
    public float YSensitivity = 2f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -90f;
    public float MaximumX = 90f;
    public bool lockCursor = true;
    public float yRot;
    public float xRot;
    public Quat m_CharTargetRot = Quat.Identity;
    public Quat m_CameraTargetRot = Quat.Identity;
    public bool m_cursorIsLocked = true;
    public float tempx;
    public float tempy;
    public float tempz;
    public float t;

    // The host of the rig, taken at Init: the look reads its input, clock and cursor.
    GameHost? host;

    public void Init(Transform character, Transform camera)
    {
        host = character.gameObject.scene.Host;
        m_CharTargetRot = character.localRotation;
        m_CameraTargetRot = camera.localRotation;
    }

    public void LookRotation(Transform character, Transform camera)
    {
        tempx = 0f;
        t = 0f;
        m_CharTargetRot.X = 0f;
        m_CharTargetRot.Z = 0f;
        m_CameraTargetRot.Y = 0f;
        m_CameraTargetRot.Z = 0f;

        var input = Host.Input;
        yRot = input.GetAxis("Mouse X") * XSensitivity;
        xRot = input.GetAxis("Mouse Y") * YSensitivity;
        m_CharTargetRot *= Rotation.Euler(0f, yRot, 0f);
        m_CameraTargetRot *= Rotation.Euler(-xRot, 0f, 0f);
        if (clampVerticalRotation) m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);

        character.localRotation = m_CharTargetRot;
        camera.localRotation = m_CameraTargetRot;
        if (lockCursor) InternalLockUpdate();
    }

    public void LookRotationOverride(Transform character, Transform camera)
    {
        m_CharTargetRot = character.localRotation;
        var cameraRotation = camera.localRotation;
        m_CameraTargetRot.X = cameraRotation.X;
        m_CameraTargetRot.W = cameraRotation.W;
        m_CharTargetRot.X = 0f;
        m_CharTargetRot.Z = 0f;
        m_CameraTargetRot.Y = 0f;
        m_CameraTargetRot.Z = 0f;
    }

    public void LookRotationOverideCam(Transform character, Transform camera)
    {
        var input = Host.Input;
        yRot = input.GetAxis("Mouse X") * XSensitivity;
        xRot = input.GetAxis("Mouse Y") * YSensitivity;
        var turned = m_CameraTargetRot * Rotation.Euler(-xRot, yRot, 0f);
        m_CameraTargetRot = new Quat(turned.X, 0f, 0f, turned.W);
        camera.localRotation = m_CameraTargetRot;
        // The clamp lands on the stored target only, so the camera may pass a bound by one frame.
        if (clampVerticalRotation) m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);
        if (lockCursor) InternalLockUpdate();
    }

    public void CamGoBack(float speed, Transform character, Transform camera)
    {
        t += Host.Time.deltaTime * speed;
        if (tempx == 0f)
        {
            tempx = m_CameraTargetRot.X;
            tempy = m_CameraTargetRot.Y;
            tempz = m_CameraTargetRot.Z;
        }
        var k = Math.Clamp(t, 0f, 1f);
        m_CameraTargetRot.X = tempx * (1f - k);
        m_CameraTargetRot.Y = tempy * (1f - k);
        m_CameraTargetRot.Z = tempz * (1f - k);
        camera.localRotation = m_CameraTargetRot;
    }

    public Quat ClampRotationAroundXAxis(Quat q)
    {
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;
        var angleX = DegreesPerAtan * MathF.Atan(q.X);
        angleX = Math.Clamp(angleX, MinimumX, MaximumX);
        q.X = MathF.Tan(HalfRadiansPerDegree * angleX);
        return q;
    }

    public void SetCursorLock(bool value)
    {
        lockCursor = value;
        if (value) return;
        Host.Input.Cursor.lockState = CursorLockMode.None;
        Host.Input.Cursor.visible = true;
    }

    public void UpdateCursorLock()
    {
        if (lockCursor) InternalLockUpdate();
    }

    public void InternalLockUpdate()
    {
        var input = Host.Input;
        if (input.GetKeyUp(KeyCode.Escape)) m_cursorIsLocked = false;
        else if (input.GetMouseButtonUp(0)) m_cursorIsLocked = true;
        input.Cursor.lockState = m_cursorIsLocked ? CursorLockMode.Locked : CursorLockMode.None;
        input.Cursor.visible = !m_cursorIsLocked;
    }

    GameHost Host => host ?? throw new InvalidOperationException("MouseLook is used before Init.");
}
