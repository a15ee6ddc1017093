/*
 * Checks that a profile directory has one lock holder at a time, and that a second Acquire is
 * refused until the first is disposed.
 */
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Acquire_ProfileAlreadyLocked_RefusesNamingTheProfileUntilReleased()
    {
        var first = ProfileLock.Acquire(temp.Path);

        var refused = Assert.Throws<ProfileInUseException>(() => ProfileLock.Acquire(temp.Path));
        Assert.Contains(temp.Path, refused.Message);

        first.Dispose();
        // This would throw again if disposing had not released the lock.
        ProfileLock.Acquire(temp.Path).Dispose();
    }

    [Fact]
    public void Acquire_MissingDirectory_CreatesItAndLocks()
    {
        // Two levels are missing, so the parent has to be created as well.
        var profile = Path.Combine(temp.Path, "new", "profile");

        using var held = ProfileLock.Acquire(profile);

        Assert.True(File.Exists(Path.Combine(profile, ProfileLock.FileName)));
    }
}
