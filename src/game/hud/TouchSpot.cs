namespace Nightbreach.Game.Hud;

/// <summary>Where an on-screen control sits: its corner of the screen, its offset from it and its diameter, in canvas units.</summary>
public readonly record struct TouchSpot(Vec2 Corner, Vec2 Offset, float Size);
