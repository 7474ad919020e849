global using Dolvane.Engine.Audio;
global using Dolvane.Engine.Diagnostics;
global using Dolvane.Engine.Graphics;
global using Dolvane.Engine.Inputs;
global using Dolvane.Engine.Maths;
global using Dolvane.Engine.Routines;
global using Dolvane.Engine.Scenes;
global using Dolvane.Engine.Tweens;
