namespace Kestrel.Engine;

/// <summary>A content file is missing or wrong. The message names the file and the entry.</summary>
public sealed class ContentException(string file, string problem) : Exception($"{file}: {problem}");
