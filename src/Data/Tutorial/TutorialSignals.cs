using Plumfeld.Engine.Scenes;

namespace Plumfeld.Data.Tutorial;

/// <summary>The messages between the app-wide tutorial and the scenes that it leads the child through.</summary>
public static class TutorialSignals
{
    public static SignalBus DeclareSignals(this SignalBus bus) => bus
        .Declare<TutorialActionScratchStartSignal>()
        .Declare<TutorialActionScratchEndSignal>()
        .Declare<TutorialActionRequestToFeedSignal>()
        .Declare<TutorialActionFeedStartSignal>()
        .Declare<TutorialActionFeedEndSignal>()
        .Declare<TutorialActionCreatePoopsSignal>()
        .Declare<TutorialActionAllPoopsClearedEndSignal>()
        .Declare<TutorialOpenTutorialBookSignal>()
        .Declare<TutorialReadTutorialBookSignal>()
        .Declare<TutorialTutorialBookOpenedSignal>()
        .Declare<TutorialVerseFinishedSignal>()
        .Declare<TutorialActionRequestToPlaySignal>()
        .Declare<TutorialActionPlayEndSignal>()
        .Declare<TutorialStartArSignal>()
        .Declare<TutorialArSceneSearchCompleteSignal>()
        .Declare<TutorialShowSelectGamePopupSignal>()
        .Declare<TutorialSelectGamePopupSignal>()
        .Declare<TutorialGameTasksFinishedSignal>()
        .Declare<TutorialActivateAutoClearSignal>();
}

/// <summary>The child has begun to stroke the pet.</summary>
public sealed class TutorialActionScratchStartSignal;

/// <summary>The child has stopped stroking the pet.</summary>
public sealed class TutorialActionScratchEndSignal;

/// <summary>Asks the pet room to buy the tutorial's food.</summary>
public sealed class TutorialActionRequestToFeedSignal;

/// <summary>The pet has begun to eat.</summary>
public sealed class TutorialActionFeedStartSignal;

/// <summary>The pet has finished eating.</summary>
public sealed class TutorialActionFeedEndSignal;

/// <summary>Asks the cleanup game for the tutorial's messes.</summary>
public sealed class TutorialActionCreatePoopsSignal;

/// <summary>The child has removed the last mess.</summary>
public sealed class TutorialActionAllPoopsClearedEndSignal;

/// <summary>Asks the lobby to open the tutorial's book.</summary>
public sealed class TutorialOpenTutorialBookSignal;

/// <summary>Asks the lobby to play the open book as a slideshow.</summary>
public sealed class TutorialReadTutorialBookSignal;

/// <summary>A book has opened and shows its preview.</summary>
public sealed class TutorialTutorialBookOpenedSignal;

/// <summary>The reader has reached the end of a book during the tutorial.</summary>
public sealed class TutorialVerseFinishedSignal;

/// <summary>Asks the pet room to buy the tutorial's toy.</summary>
public sealed class TutorialActionRequestToPlaySignal;

/// <summary>The pet has finished playing.</summary>
public sealed class TutorialActionPlayEndSignal;

/// <summary>Asks for the camera view.</summary>
public sealed class TutorialStartArSignal;

/// <summary>The camera view has found a surface and placed the pet.</summary>
public sealed class TutorialArSceneSearchCompleteSignal;

/// <summary>Asks the lobby to offer the tutorial's three games.</summary>
public sealed class TutorialShowSelectGamePopupSignal;

/// <summary>One of the tutorial's three games has been chosen.</summary>
public sealed class TutorialSelectGamePopupSignal
{
    /// <summary>1, 2 or 3.</summary>
    public int GameIndex { get; init; }
}

/// <summary>The child has done what the tutorial's game asked for.</summary>
public sealed class TutorialGameTasksFinishedSignal;

/// <summary>Asks the hidden-objects game to show its hints by itself.</summary>
public sealed class TutorialActivateAutoClearSignal;
