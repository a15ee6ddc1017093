namespace Nightbreach.Game.Weapons;

/// <summary>What sets one gun's model and report apart from others of its kind.</summary>
/// <param name="Length">Scales the receiver and barrel of the kind's model (1 is the kind's usual size).</param>
/// <param name="Furniture">The colour of the grip, stock and handguard.</param>
/// <param name="Scope">Carries a telescopic sight instead of iron sights.</param>
/// <param name="CurvedMagazine">A rifle's magazine is raked forward rather than straight.</param>
/// <param name="ReportPitch">Pitch of the kind's report, so guns of one kind still sound apart.</param>
public sealed record GunLook(float Length, Rgba Furniture, bool Scope, bool CurvedMagazine, float ReportPitch);
