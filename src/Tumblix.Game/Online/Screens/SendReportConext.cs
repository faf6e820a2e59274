/*
 * Asks for a reason and a description and sends them to the server as a report on a user or a map.
 * The type given at construction picks the reasons, the subject and whether the send button calls
 * ReportUser or ReportMap; both end in Send. Request, from OnlinePanel, lets one report out at a
 * time and leads to the success or failure handler.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>Reports the selected store map's author, or the downloaded map that was opened last.</summary>
public sealed class SendReportConext(SendReportConext.ReportingType reportingType) : OnlinePanel
{
    /// <summary>
    /// Users get the reasons with indexes 0 to 2. As these are the start of the full list, an index
    /// means the same for both types; reordering the array would change what the server is told.
    /// </summary>
    private const int ReasonsForUsers = 3;

    /// <summary>The server gets the index.</summary>
    private static readonly string[] Reasons =
    [
        "reporting-reason-other", "reporting-reason-spam", "reporting-reason-username",
        "reporting-reason-mapname", "reporting-reason-content",
    ];

    public Dropdown reportingReasonDropdown = null!;
    public TextField reportingDescriptionInput = null!;
    public Button btn_sendReport = null!;

    /// <summary>
    /// Kept in the panel with the description, because the dialog is rebuilt on each Open; what was
    /// entered survives closing it.
    /// </summary>
    private int selectedReportingReason;
    private string description = "";

    public enum ReportingType
    {
        User,
        Map,
    }

    public void SetReportingReasonFromDropdownOutputValue(int value) => selectedReportingReason = value;

    /// <summary>
    /// Needs a selected store record, and sends map id 0 because no map is meant.
    /// </summary>
    public void ReportUser() => Send(App.MapLibrary.selectedMapStoreResult!.user_id, mapId: 0);

    public void ReportMap() => Send(PreGame.onlineCustomMapCreatorId, PreGame.onlineCustomMapId);

    protected override Dialog BuildDialog()
    {
        bool isMap = reportingType == ReportingType.Map;
        reportingReasonDropdown = new(
            [.. Reasons.Take(isMap ? Reasons.Length : ReasonsForUsers).Select(key => I18n[key])],
            () => selectedReportingReason,
            SetReportingReasonFromDropdownOutputValue);
        reportingDescriptionInput = new(I18n["report-description"])
        {
            Lines = 4,
            Text = description,
            Changed = text => description = text,
        };
        btn_sendReport = RequestButton("report-send", isMap ? ReportMap : ReportUser, Icon.PaperPlaneTilt);
        // The reason dropdown is made the main action below, so the send button gives that role
        // up.
        btn_sendReport.IsMainAction = false;
        string subject = isMap ? PreGame.customMapTitle : App.MapLibrary.selectedMapStoreResult!.author;
        return new Dialog(I18n[isMap ? "report-map" : "report-user"], Icon.Flag)
        {
            Body =
            {
                new Paragraph(I18n["report_d", subject], Styles.Body.In(Palette.Dim)),
                new Setting(I18n["report-reason"], null, reportingReasonDropdown.Wide(300).AsMainAction()),
                new Column(Space.XS)
                {
                    reportingDescriptionInput,
                    new InputFieldLegthManager(reportingDescriptionInput, StoreNames.MaxReportLength, hardLimit: true),
                },
                ProblemLine(),
            },
            Actions = { new Button(I18n["cancel"], Close), btn_sendReport },
        };
    }

    private void Send(int userId, int mapId)
    {
        var report = new ReportingData
        {
            reportedUserId = userId,
            reportedMapId = mapId,
            reportingReason = selectedReportingReason,
            reportDescription = description,
        };
        Request(done => DatabaseCaller.ReportSomething(report, done), OnSendReportSucessfull, OnSendReportFailed);
    }

    private void OnSendReportSucessfull()
    {
        Close();
        App.Toasts.Show(I18n["report-sent"]);
    }

    /// <summary>
    /// Does not close the dialog, so the player can read the problem there and send the same text
    /// again.
    /// </summary>
    private void OnSendReportFailed() => Fail("report-failed");
}
