using System.Reflection;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>
/// The bot knows only what a player could: nothing in it but the referee names the soldiers' own state
/// (their awareness, health, aim) or the level state's counts and alert level. It sees soldiers through
/// the camera and reads the HUD's labels; the referee, which scores the run from outside, is held by the
/// run alone.
/// </summary>
public class BotSeamTests
{
    static readonly Type[] BotTypes = typeof(BotPlayer).Assembly.GetTypes()
        .Where(type => type.Namespace == typeof(BotPlayer).Namespace && !type.IsNested)
        .ToArray();

    // What the HUD shows of the mission manager: the enemies-left label and the end screen.
    static readonly string[] ShownByManager = [nameof(Manager.EnemyLeftText), nameof(Manager.MissionComplete), nameof(Manager.LevelFinishText)];

    [Fact]
    public void BotTypes_ButTheReferee_NameNothingOfTheSoldiersOrTheLevelState()
    {
        var offenders = BotTypes.Where(type => type != typeof(BotReferee))
            .SelectMany(type => MemberReferences.Of(type).Where(IsHidden).Select(member => $"{type.Name} reads {member.DeclaringType?.Name}.{member.Name}"))
            .Distinct()
            .ToList();

        Assert.True(offenders.Count == 0, "The bot reads what a player cannot see: " + string.Join("; ", offenders));
    }

    [Fact]
    public void Referee_ReadsTheSoldiersHealth_AndTheScanSeesIt() =>
        Assert.Contains(MemberReferences.Of(typeof(BotReferee)), member => member.DeclaringType == typeof(EnemyHealth) && member.Name == nameof(EnemyHealth.Health));

    [Fact]
    public void Referee_IsReachedOnlyByTheRun()
    {
        var holders = BotTypes.Where(type => type != typeof(BotReferee) && type != typeof(BotRun))
            .Where(type => MemberReferences.Of(type).Any(member => member.DeclaringType == typeof(BotReferee) || member is Type t && t == typeof(BotReferee)))
            .Select(type => type.Name)
            .ToList();

        Assert.Empty(holders);
    }

    static bool IsHidden(MemberInfo member)
    {
        if (member is Type type) return IsHiddenType(type);
        if (member is MethodInfo { IsGenericMethod: true } method && method.GetGenericArguments().Any(IsHiddenType)) return true;
        var owner = member.DeclaringType;
        if (owner is null) return false;
        if (IsHiddenType(owner)) return true;
        if (owner == typeof(LevelHolder)) return true;
        return owner == typeof(Manager) && !ShownByManager.Contains(member.Name);
    }

    static bool IsHiddenType(Type type) => type.Namespace == typeof(EnemyAI).Namespace;
}
