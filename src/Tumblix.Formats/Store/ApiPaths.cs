/*
 * Holds the path texts as constants, with no logic of its own. The values must match the server
 * exactly, while the constants' names are local to the code. Being const, they are copied into
 * assemblies that use them, so those must be rebuilt after a change.
 */
namespace Tumblix.Formats.Store;

/// <summary>The server's operations, relative to its base address. Misspellings included, they are the protocol.</summary>
public static class ApiPaths
{
    /// <summary>
    /// Ends in a slash, so a script name can follow directly.
    /// </summary>
    public const string Folder = "gamesapi/";
    public const string VersionRecord = "latestversion.json";

    /// <summary>The reply header in which a new or retrieved account's secret arrives.</summary>
    public const string TokenHeader = "X-Account-Token";

    /// <summary>
    /// The operations are bare script names, without the folder.
    /// </summary>
    public const string API_METHOD_GET_MAPS = "getmaps.php";
    public const string API_METHOD_GET_MAP_INFO = "getmapinfo.php";
    public const string API_METHOD_DOWNLOAD_MAP = "downloadmap.php";
    /// <summary>
    /// Creating a map goes by "upload" on the server.
    /// </summary>
    public const string API_METHOD_CREATE_MAP = "uploadmap.php";
    public const string API_METHOD_UPDATE_MULTIPLE_MAPS = "updatemaps.php";
    public const string API_METHOD_DELETE_MAP = "deletemap.php";
    public const string API_METHOD_LIKE_MAP = "likemap.php";
    public const string API_METHOD_UNLIKE_MAP = "unlikemap.php";
    public const string API_METHOD_GET_DELETE_ORDERS = "getdeleteorders.php";
    public const string API_METHOD_GET_RANDOM_WORD = "getrndword.php";
    /// <summary>
    /// The missing "r" is part of the path; spelling it correctly would address a different script.
    /// </summary>
    public const string API_METHOD_REPORT_SCORE = "repotscore.php";
    /// <summary>
    /// The path does not name the level, although the constant does.
    /// </summary>
    public const string API_METHOD_REPORT_SKILL_LEVEL_6 = "reportskilllevel.php";
    public const string API_METHOD_CHECK_USERNAME = "checkusername.php";
    public const string API_METHOD_CREATE_USER = "createuser.php";
    public const string API_METHOD_DELETE_USER = "deleteuser.php";
    public const string API_METHOD_ADD_EMAIL = "addemail.php";
    public const string API_METHOD_SEND_CODE = "sendusernamecode.php";
    public const string API_METHOD_VALIDATE_CODE = "validatecode.php";
    public const string API_METHOD_GET_USER_INFO = "getuserinfo.php";
    public const string API_METHOD_GET_TEAM_INFO = "getteaminfo.php";
    public const string API_METHOD_GET_TEAMS = "getteams.php";
    public const string API_METHOD_GET_USERS = "getusers.php";
    public const string API_METHOD_SET_TEAM = "setteam.php";
    /// <summary>
    /// Distinct from the scripts for scores, skill levels and levels, whose names begin much alike.
    /// </summary>
    public const string API_METHOD_SEND_REPORT = "report.php";
    public const string API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS = "getnewdownloadsandlikes.php";
    public const string API_METHOD_GET_CHEATCODES = "getonlinecheatcodes.php";
    public const string API_METHOD_REPORT_CHEAT_REDEMPTION = "redeemcheat.php";
    public const string API_METHOD_SEND_FCMTOKEN = "sendfcmtoken.php";
    public const string API_METHOD_REPORT_LEVEL = "reportlevel.php";
}
