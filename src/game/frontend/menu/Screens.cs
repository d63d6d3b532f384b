namespace Brightmoor.Game;

/// <summary>The screens of the main menu. Their numbers are those of the menu's own table.</summary>
public enum Screens
{
    TouchToStart,
    InitialSetup,
    MainMenu,
    PlayScreen,
    Options,
    AboutUs,
    JoinUs,
    LuckyDraw,
    DailyRewards,
    LoginPage,
    LoadingScreen,
    Redeem,
    Notice,
}
