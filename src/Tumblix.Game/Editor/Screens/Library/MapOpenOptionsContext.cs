using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>What can be done with one of the player's own maps: play, edit, publish, pass on or delete it.</summary>
public sealed class MapOpenOptionsContext(SerializeableLocalTumblixMap map, InitializeCustomMaps screen) : MapPanel
{
    private const int SkillToPublish = 6;
    private const float PanelWidth = 760;
    private const float PictureHeight = 200;

    protected override bool MapIsListed => App.MapLibrary.mapEditorMapsInDir.Contains(map);

    /// <summary>A map that its own author cannot finish in its best time has no place in the store.</summary>
    private bool IsUploadable => map.stats.bestRunSkillLevel == SkillToPublish;

    protected override Widget Build() => new Dialog(CustomMap.TitleOf(map, I18n), width: PanelWidth)
    {
        Dismissed = Remove,
        Body =
        {
            new MapPicture(map, map.background, I18n).Tall(PictureHeight),
            new Row(Space.M)
            {
                OwnBest(map.stats, Halvex.TimeOrDashes(-1)).Grows(),
                new MapDimensions(map.obstacles, map.mapLength, I18n),
            },
            new Well
            {
                new Row(Space.M)
                {
                    new Paragraph(I18n[IsUploadable ? "library-publish-ready" : "library-publish-hint"], Styles.Caption).Grows(),
                    new Button(
                        I18n["library-publish"],
                        IsUploadable ? Icon.CloudArrowUp : Icon.LockKey,
                        UploadToMapStoreButtonClicked,
                        IsUploadable ? ButtonKind.Outline : ButtonKind.Quiet).Compact(),
                },
            }.Padded(Insets.Of(Space.M, Space.S + Space.XS)),
        },
        Actions =
        {
            DeleteButton(CustomMap.TitleOf(map, I18n), () => App.MapFiles.Delete(map)),
            new IconButton(Icon.BracketsCurly, I18n["library-as-text"], ShowText, size: Button.NormalHeight),
            new IconButton(Icon.ShareNetwork, I18n["share"], ShareSelectedMap, size: Button.NormalHeight),
            new Spacer(),
            new Button(I18n["library-edit"], Icon.PencilSimple, screen.OpenSelectedMapInEditor),
            PlayButton(screen.LoadCustomMap),
        },
    };

    // Not before: whatever refills the cards while the scene fades out would clear the mark ahead of the run.
    protected override void OnDestroy() => map.stats.shouldRecalculate = true;

    private void ShowText() => Scenes.Show(new EditMapContext(map));

    private void UploadToMapStoreButtonClicked()
    {
        if (IsUploadable)
        {
            screen.Online.PrepareMapForUpload();
        }
        else
        {
            ShowNotice(I18n["library-not-uploadable"], I18n["library-not-uploadable_d"], Icon.LockKey);
        }
    }

    private void ShareSelectedMap() => Share(map.stats.fileName);
}
