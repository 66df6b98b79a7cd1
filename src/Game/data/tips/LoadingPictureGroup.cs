/*
 * Passes pictures to the inherited weighted group for drawing, and finds one by id by scanning the
 * rows in the order added, giving null without a match.
 */
namespace Velkaris.Game.Data;

/// <summary>The loading pictures for a range of player levels.</summary>
public sealed class LoadingPictureGroup(LoadingPictureData first) : WeightedGroup<LoadingPictureData>(first)
{
    public void addLoadingPictureData(LoadingPictureData row) => Add(row);

    public LoadingPictureData? getLoadingPictureDataById(int loadingPictureId) =>
        Rows.FirstOrDefault(row => row.loadingPictureId == loadingPictureId);

    public LoadingPictureData? getLoadingPictureDataRandom() => Draw();
}
