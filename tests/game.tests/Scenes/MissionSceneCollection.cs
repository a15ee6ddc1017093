using Nightbreach.Core.Objects;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>The tests that build the real mission scene run one after another and share its made sounds and read maps.</summary>
[CollectionDefinition(Name)]
public sealed class MissionSceneCollection : ICollectionFixture<MissionAssets>
{
    public const string Name = "Mission scene";
}
