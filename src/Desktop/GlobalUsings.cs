global using Dolvane.Engine;
global using Dolvane.Engine.Diagnostics;
global using Dolvane.Engine.Graphics;
global using Dolvane.Engine.Inputs;
global using Dolvane.Engine.Maths;
global using Dolvane.Engine.Scenes;
global using Dolvane.Game.App;

// Raylib has types of the same names; the engine's are meant unless said otherwise.
global using Color = Dolvane.Engine.Graphics.Color;
global using Image = Dolvane.Engine.Graphics.Image;
global using Material = Dolvane.Engine.Graphics.Material;
global using Mesh = Dolvane.Engine.Graphics.Mesh;
