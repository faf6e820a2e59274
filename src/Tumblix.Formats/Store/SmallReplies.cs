namespace Tumblix.Formats.Store;

/// <summary>The account that a mailed code opened.</summary>
public sealed class BasicUserInfo
{
    public int userid;
    public string username = "";
}

/// <summary>The store maps that were deleted lately.</summary>
public sealed class DeleteOrdersInfo
{
    public int[] ids = [];
}

/// <summary>What the player's maps have earned since the server was last asked.</summary>
public sealed class UnrewardedDownloadsAndLikesInfo
{
    public int unrewardeddownloads;
    public int unrewardedlikes;
}
