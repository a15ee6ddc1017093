using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Players;

/// <summary>The lean, vault and rappel state the body logic reads; the moves themselves drive these flags.</summary>
public sealed partial class Player
{
    public bool lean_left;
    public bool lean_right;
    public bool Vaulting;
    public bool OnRappel;
    public bool IsRappelling;
    public bool RappelWalking;
    public DetectObstruction? Wall_Above;
    public DetectObstruction? Rappel_ForwardDetect;
}
