using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Upgrades.CrewSkills;

/// <summary>The menu that shows one crew member's skills; the menu installer registers it.</summary>
public sealed class CrewSkillsMenu : Component, IService;
