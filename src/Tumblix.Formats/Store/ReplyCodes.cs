namespace Tumblix.Formats.Store;

/// <summary>Replies that are compared with the whole body, untrimmed. User ids start above them.</summary>
public static class ReplyCodes
{
    public const string Refused = "0";
    public const string Done = "1";
    public const string AddressTaken = "2";
    public const string AddressUnknown = "2";
    public const string CodeExpired = "3";
    public const string CodeWrong = "4";
}

/// <summary>What became of a reported time.</summary>
public static class ScoreCodes
{
    public const int NotPlaced = 1;
    public const int WorldRecord = 2;
    public const int SecondPlace = 3;
    public const int ThirdPlace = 4;
}

/// <summary>The values of a store query's "orderby" and "orderdir".</summary>
public static class MapOrdering
{
    public const int ORDERING_DATE = 0;
    public const int ORDERING_BLOCKS = 1;
    public const int ORDERING_LENGTH = 2;
    public const int ORDERING_LIKES = 3;
    public const int ORDERING_DOWNLOADS = 4;

    public const int ORDERING_DIR_DESC = 0;
    public const int ORDERING_DIR_ASC = 1;
}
