using Brix;
using Brix.UI;

/// <summary>Runs the mini game's start scene: starts the stages of <see cref="_Loader"/>, and creeps the slider on meanwhile.</summary>
public sealed class SingleStartScene : ScriptComponent
{
    private const float FirstProgress = 0.3f;
    private const float LeastCreep = 0.001f;

    public Slider? mSlider;
    public Image? mBG;

    /// <summary>Set once a main stage has failed. No dialog is shown for it.</summary>
    [NotSaved]
    public bool bShowExitDialog;

    [NotSaved]
    public bool bSceneActivated;

    protected override void OnFirstFrame()
    {
        CSBGScale.CoverParent(mBG);
        mSlider?.Value = FirstProgress;
        _Loader.Init(mSlider);
        bShowExitDialog = bSceneActivated = false;

        Announce(_Loader.ScriptStage);
        _Loader.LoadIvesTA(_Loader.LoadIvesTACallBack_OK, _Loader.LoadIvesTACallBack_Fail);
        Announce(_Loader.SceneStage);
        _Loader.LoadScene();
        Announce(_Loader.MetaStage);
        _Loader.LoadMetaSystems(_Loader.LoadMetaSystemsCallBack_OK, _Loader.LoadMetaSystemsCallBack_Fail);
    }

    protected override void OnFrame()
    {
        if (_Loader.fatalError)
            bShowExitDialog = true;
        else if (mSlider is not null)
            ShowProgress(mSlider);
    }

    private static void Announce(string stage) => EngineConsole.Log($"################ ZEL ################ Loading {stage} starts");

    private void ShowProgress(Slider slider)
    {
        if (!_Loader.CheckMainResourceReady() || !_Loader.CheckSubResourceReady())
        {
            if (slider.Value + LeastCreep * (1 + Random.Shared.NextSingle()) is < 1 and var further)
                slider.Value = further;
        }
        else if (!bSceneActivated)
        {
            bSceneActivated = true;
            slider.Value = 1;
            _Loader.ActivateScene();
        }
    }
}
