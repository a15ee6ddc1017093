namespace Nightbreach.Core.Tests.Logging;

/// <summary>A fact that needs Linux devices such as /dev/full, skipped elsewhere.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux";
        }
    }
}
