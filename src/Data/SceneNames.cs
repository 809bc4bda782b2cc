/*
 * Holds scene names as compile-time constants, so they can serve as switch cases, and code in
 * another assembly keeps the old value until it is rebuilt.
 */
namespace Plumfeld.Data;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    /// <summary>
    /// Here and for the pet rooms the value differs from the constant's name, so nameof cannot
    /// replace it.
    /// </summary>
    public const string SelectDog = "SelectDogScene";
    public const string PetRoom = "DogLobby";
    public const string PetRoomTablet = "DogLobbyTablet";
    public const string MainMenu = "MainMenu";
    public const string PoemScene = "PoemScene";
    public const string AbcLevelsScene = "AbcLevelsScene";
    public const string AbcGameScene = "AbcGameScene";
    public const string HiddenGame = "HiddenGame";
    public const string PaintingGameScene = "PaintingGameScene";
    public const string MiniGamesLearnWords = "MiniGamesLearnWords";
}
