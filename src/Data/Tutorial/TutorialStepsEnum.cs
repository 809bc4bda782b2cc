/*
 * Gives each step of the app-wide tutorial an explicit value, from 0 to 20 without a gap, so that
 * moving a line does not change what a save means.
 */
namespace Plumfeld.Data.Tutorial;

/// <summary>The steps of the app-wide tutorial. Saves keep the number and analytics the name: change neither.</summary>
public enum TutorialStepsEnum
{
    Tutorial_Step1_Hello = 0,
    Tutorial_Step2_Pet_Me = 1,
    Tutorial_Step3_Feed_Me = 2,
    Tutorial_Step4_Cleen_The_Room = 3,
    Tutorial_Step5_Play_The_Toy = 4,
    /// <summary>
    /// A second name says Step5, so from here on the value equals the number in the name; before,
    /// it is one lower.
    /// </summary>
    Tutorial_Step5_Not_Enough_Coins = 5,
    Tutorial_Step6_Exit_Pet_Game = 6,
    Tutorial_Step7_Show_Select_Game_Popup = 7,
    Tutorial_Step8_Tutorial_Game_Opened = 8,
    Tutorial_Step9_Game_Task2_Complete = 9,
    Tutorial_Step10_Game_Finished_Reward = 10,
    Tutorial_Step11_Game_Finished_Continue = 11,
    Tutorial_Step12_Game_Exit = 12,
    Tutorial_Step13_Open_Pet_Game = 13,
    Tutorial_Step14_Play_With_Toy = 14,
    Tutorial_Step15_Keep_Me_Happy = 15,
    Tutorial_Step16_Lets_Do_Other_Stuff = 16,
    TutorialAr_Step17_Ar_Explanation = 17,
    TutorialAr_Step18_Keep_Attention = 18,
    TutorialAr_Step19_Open_Ar = 19,
    Tutorial_Step20_Finish = 20,
}
