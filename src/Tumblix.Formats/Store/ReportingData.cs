namespace Tumblix.Formats.Store;

/// <summary>A complaint about a user, or about a map and its author.</summary>
public sealed class ReportingData
{
    public int reportedUserId;

    /// <summary>0 when the report is about a user alone.</summary>
    public int reportedMapId;

    public int reportingReason;
    public string reportDescription = "";
}
