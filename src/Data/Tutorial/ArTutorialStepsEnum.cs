namespace Plumfeld.Data.Tutorial;

/// <summary>The steps of the camera view's tutorial. Analytics receives their names.</summary>
public enum ArTutorialStepsEnum
{
    TutorialAr_Step1_Use_Camera,
    TutorialAr_Step2_Use_TrackButton,
    TutorialAr_Step3_Ar_Last_Tip,
    TutorialAr_Step4_Finish,
}
