namespace Nightbreach.Core.Objects;

/// <summary>
/// Marks an engine field that a pooled copy keeps when it is handed out again (a cache or a physics
/// object parked for reuse); every other field goes back to its value in the template.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptWhenPooledAttribute : Attribute;
