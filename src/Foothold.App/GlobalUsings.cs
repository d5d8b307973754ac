global using System.Numerics;
global using Foothold.App.Look;
global using Foothold.Platform.Drawing;
global using Foothold.Platform.Input;
global using Foothold.Platform.Scenes;
global using Foothold.Platform.Timing;
global using Foothold.Platform.Widgets;
