// Tests reach every folder of the game.
global using Velmorath.Game.Allies;
global using Velmorath.Game.Core;
global using Velmorath.Game.Enemies;
global using Velmorath.Game.Flow;
global using Velmorath.Game.Frame;
global using Velmorath.Game.Loading;
global using Velmorath.Game.OutsideServices;
global using Velmorath.Game.Players;
global using Velmorath.Game.Progress;
global using Velmorath.Game.Replays;
global using Velmorath.Game.Report;
global using Velmorath.Game.Spawning;
