namespace Nightbreach.Game.Data;

/// <summary>
/// A data file that cannot be used: one message naming the file, the field (a JSON path such as
/// <c>geometry[12].size</c>) and what was expected there.
/// </summary>
public sealed class DataFileException : Exception
{
    /// <summary>Makes the error for <paramref name="field"/> of <paramref name="fileName"/>.</summary>
    /// <param name="fileName">The file's name, without its folder.</param>
    /// <param name="field">The JSON path of the offending value; empty for the file as a whole.</param>
    /// <param name="problem">What was expected, and what was found when that helps.</param>
    public DataFileException(string fileName, string field, string problem)
        : base(field.Length == 0 ? $"{fileName}: {problem}" : $"{fileName}: {field}: {problem}")
    {
        FileName = fileName;
        Field = field;
    }

    /// <summary>The file's name, without its folder.</summary>
    public string FileName { get; }

    /// <summary>The JSON path of the offending value; empty when the file as a whole is at fault.</summary>
    public string Field { get; }
}
