using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Marks an object as one the hand cursor may be pointed at; it has no behaviour of its own.</summary>
public sealed class ButtonCursorSelector : Component;
