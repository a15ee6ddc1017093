namespace Nightbreach.Game.Enemies;

/// <summary>The look of a soldier's rifle or shotgun, built along the gun's +Z with the grip under its origin.</summary>
internal static class SoldierGun
{
    const float MuzzleZ = 0.62f;
    const float BoreY = 0.02f;

    /// <summary>Builds the gun's parts under <paramref name="gun"/>.</summary>
    /// <returns>Where the barrel ends, in the gun's frame: the muzzle.</returns>
    public static Vec3 Build(GameObject gun, SoldierLook look, bool shotgun)
    {
        if (shotgun) Shotgun(gun, look);
        else Rifle(gun, look);
        return new Vec3(0f, BoreY, MuzzleZ);
    }

    static void Rifle(GameObject gun, SoldierLook look)
    {
        SoldierLook.Box(gun, "Stock", new Vec3(0f, -0.02f, -0.3f), new Vec3(0.05f, 0.1f, 0.22f), look.Gear);
        SoldierLook.Box(gun, "Receiver", Vec3.Zero, new Vec3(0.06f, 0.1f, 0.4f), look.Steel);
        SoldierLook.Box(gun, "Handguard", new Vec3(0f, 0f, 0.29f), new Vec3(0.055f, 0.075f, 0.18f), look.Gear);
        SoldierLook.Box(gun, "Grip", new Vec3(0f, -0.09f, -0.09f), new Vec3(0.04f, 0.1f, 0.05f), look.Gear);
        SoldierLook.Box(gun, "Magazine", new Vec3(0f, -0.12f, 0.07f), new Vec3(0.04f, 0.15f, 0.07f), look.Gear)
            .transform.localRotation = Rotation.Euler(-12f, 0f, 0f);
        Barrel(gun, look, 0.38f, 0.025f);
    }

    static void Shotgun(GameObject gun, SoldierLook look)
    {
        SoldierLook.Box(gun, "Stock", new Vec3(0f, -0.03f, -0.31f), new Vec3(0.05f, 0.1f, 0.24f), look.Gear);
        SoldierLook.Box(gun, "Receiver", new Vec3(0f, 0f, -0.05f), new Vec3(0.06f, 0.09f, 0.3f), look.Steel);
        SoldierLook.Box(gun, "Pump", new Vec3(0f, -0.035f, 0.28f), new Vec3(0.06f, 0.06f, 0.16f), look.Gear);
        Barrel(gun, look, 0.1f, 0.035f);
    }

    // A barrel from startZ out to the muzzle.
    static void Barrel(GameObject gun, SoldierLook look, float startZ, float diameter)
    {
        var length = MuzzleZ - startZ;
        SoldierLook.Shape(gun, "Barrel", new Vec3(0f, BoreY, startZ + length / 2f), new Vec3(diameter, length / 2f, diameter), Meshes.Cylinder, look.Steel)
            .transform.localRotation = Rotation.Euler(90f, 0f, 0f);
    }
}
