using Nightbreach.Game.Players;

namespace Nightbreach.Game.Enemies;

/// <summary>One enemy's hit points: takes damage, flags each hit for a frame, and runs the death sequence down to the ragdoll and the corpse's removal.</summary>
public sealed class EnemyHealth : Behaviour
{
    const float CorpseSeconds = 4f;
    const string CorpseTag = "EnemyDeathCollider";

    public float Health;
    public bool Dead;
    public bool OnHealthDecrease;
    public EnemyAI enemyAI = null!;
    public Rigidbody[] colliders = [];
    Player? player;

    /// <summary>A callable that takes nothing and returns nothing.</summary>
    public delegate void Function();

    protected override void Awake() => player = EnemyAI.MissionPlayer(this);

    protected override void Start()
    {
        if (enemyAI.levelholder is { } level) level.enemiesleft += 1;
    }

    /// <summary>Takes <paramref name="DMG"/> hit points; at 0 or below the enemy dies, once.</summary>
    public void GetDamage(float DMG)
    {
        OnHealthDecrease = true;
        Health -= DMG;
        CallNextFrame(clearHealthDecrease ??= nextframe);
        UpdateHealth();
    }

    /// <summary>Runs <paramref name="function"/> one frame later.</summary>
    public void InvokeNextFrame(Function function) => InvokeNextFrameRoutine(function.Invoke, function.Method.Name);

    void nextframe() => OnHealthDecrease = false;

    // Made once: a hit in every frame of a firefight must not make a delegate each time.
    Action? clearHealthDecrease;

    void UpdateHealth()
    {
        if (Health > 0f || Dead) return;
        Invoke(nameof(BodyGone), CorpseSeconds);
        Dead = true;
        player?.Hitmarker();
        enemyAI.Die();
        if (enemyAI.levelholder is { } level) level.enemiesleft -= 1;
        enemyAI.enabled = false;
        if (enemyAI.anim is not null) enemyAI.anim.enabled = false;
        if (enemyAI.cc is not null) enemyAI.cc.enabled = false;
        if (GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        foreach (var limb in colliders)
        {
            limb.isKinematic = false;
            limb.gameObject.tag = CorpseTag;
        }
    }

    void BodyGone() => Destroy(transform.parent?.gameObject ?? gameObject);
}
