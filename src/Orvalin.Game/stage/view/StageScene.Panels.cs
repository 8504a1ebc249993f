/*
 * Shows and hides the HUD panels, hides the objects over the board, and takes the board down at
 * the end of a level. The panel methods all go through Slide, which moves a panel along x between
 * the shown and hidden positions that MeasurePanels has stored. MeasurePanels must therefore run
 * before the first Slide, while the panels still stand where the scene has placed them.
 * ClearSceneObjects also resets the state that would otherwise carry over into the next level.
 */
namespace Orvalin.Game.Stage;

// Showing and hiding the HUD and what lies over the board.
public sealed partial class StageScene
{
    private const float PanelSlideSeconds = 0.4f;
    private const float PanelSlideDistance = 400f;
    private const float ConfigSlideDistance = 130f;

    public void ShowUI(bool withMove)
    {
        ShowLeftPanel(withMove);
        ShowRightPanel(withMove);
        ShowConfigBtn(withMove);
    }

    public void HideUI(bool withMove)
    {
        HideLeftPanel(withMove);
        HideRightPanel(withMove);
        HideConfigBtn(withMove);
    }

    public void ShowLeftPanel(bool withMove) => Slide(panelLeft, panelLeftShowPosition, shown: true, withMove);

    public void HideLeftPanel(bool withMove) => Slide(panelLeft, panelLeftHidePosition, shown: false, withMove);

    public void ShowRightPanel(bool withMove) => Slide(panelRight, panelRightShowPosition, shown: true, withMove);

    public void HideRightPanel(bool withMove) => Slide(panelRight, panelRightHidePosition, shown: false, withMove);

    public void ShowConfigBtn(bool withMove) => Slide(config, configShowPosition, shown: true, withMove);

    public void HideConfigBtn(bool withMove) => Slide(config, configHidePosition, shown: false, withMove);

    public void ShowSceneObjects() => upperLayer.SetActive(true);

    /// <summary>
    /// ShowSceneObjects brings back only upperLayer; the other parts hidden here have to be shown
    /// by their own methods.
    /// </summary>
    public void HideSceneObjects()
    {
        ClearIngameTutorial();
        foreach (var part in (SceneObject[])[upperLayer, stateExpression, skipInform, upperMask, mapMask])
            part.SetActive(false);
    }

    /// <summary>Gives every borrowed object back and takes the board away.</summary>
    public void ClearSceneObjects()
    {
        // A level that is left in mid-play still has its camera, flights and sound loops going.
        if (levelUnderWay)
        {
            AbandonPlay();
            Sounds.StageSceneEnded();
            HideSceneObjects();
        }

        // Comes before the layers are destroyed, so that pooled objects go back while the board
        // they hang in still exists.
        Pools.StageSceneEnded();
        foreach (var layer in layerList)
            layer.Destroy();
        layerList.Clear();
        stageClearDize = null;
        previewSoundLoop = crunchTimeSoundLoop = null;
        isWaiting = false;
        ForgetMoves();
    }

    /// <summary>
    /// Takes the present position as the shown one, so calling it while a panel is hidden or
    /// sliding would shift both ends. A left panel at x -300 gets -700 as its hidden position.
    /// </summary>
    private void MeasurePanels()
    {
        panelLeftShowPosition = panelLeft.LocalPosition.X;
        panelLeftHidePosition = panelLeftShowPosition - PanelSlideDistance;
        panelRightShowPosition = panelRight.LocalPosition.X;
        panelRightHidePosition = panelRightShowPosition + PanelSlideDistance;
        configShowPosition = config.LocalPosition.X;
        configHidePosition = configShowPosition - ConfigSlideDistance;
    }

    private static void Slide(SceneObject panel, float x, bool shown, bool withMove)
    {
        // A slide still under way would pull the panel towards its old target while the new one
        // runs.
        Tween.Cancel(panel);
        var place = panel.LocalPosition.WithX(x);
        // A panel that is already in place skips the tween, but its active state is still set.
        if (!withMove || panel.LocalPosition.IsAt(place))
        {
            panel.LocalPosition = place;
            panel.SetActive(shown);
            return;
        }

        // A panel must be active before it slides in to be seen moving; one that slides out stays
        // active until the tween completes.
        if (shown)
            panel.SetActive(true);
        Tween.MoveLocalX(panel, x, PanelSlideSeconds).Ease(Easing.InOutBack).OnComplete(() => panel.SetActive(shown));
    }
}
