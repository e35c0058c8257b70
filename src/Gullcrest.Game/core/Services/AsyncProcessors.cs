using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Core.Services;

/// <summary>Hosts the timed routines of plain objects for the whole run (analytics sends).</summary>
public sealed class ProjectAsyncProccesor : Component, IService;

/// <summary>Hosts the timed routines of plain objects of the main scene; they stop when the scene ends.</summary>
public sealed class ClickerPlayerAsyncProcessor : Component, IService;
