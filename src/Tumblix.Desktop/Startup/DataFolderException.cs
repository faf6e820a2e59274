namespace Tumblix.Desktop.Startup;

internal enum DataFolderProblem
{
    InUse,
    Full,
    ReadOnly,
    Unusable,
}

/// <summary>Why the game cannot run on a data folder.</summary>
internal sealed class DataFolderException(string folder, Exception cause) : Exception(cause.Message, cause)
{
    // An IOException carries the system's own code: errno on Unix, an HRESULT on Windows.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int DiskFull = unchecked((int)0x80070070);
    private const int WriteProtected = unchecked((int)0x80070013);
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    public string Folder => folder;

    public DataFolderProblem Problem => InnerException switch
    {
        UnauthorizedAccessException or { HResult: ReadOnlyFileSystem or WriteProtected } => DataFolderProblem.ReadOnly,
        { HResult: NoSpace or DiskFull } => DataFolderProblem.Full,
        { HResult: var code } when code == WouldBlock || code == SharingViolation => DataFolderProblem.InUse,
        _ => DataFolderProblem.Unusable,
    };
}
