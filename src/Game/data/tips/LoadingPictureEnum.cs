namespace Velkaris.Game.Data;

/// <summary>The ways in which the loading screen asks for one of the pictures.</summary>
public static class LoadingPictureEnum
{
    public const int LOADING_PICTURE_PARAM_TYPE_ID = 1;
    public const int LOADING_PICTURE_PARAM_TYPE_GROUP = 2;
    public const int LOADING_PICTURE_PARAM_TYPE_PLAYER_LEVEL = 3;
}
