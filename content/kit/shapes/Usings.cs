global using static Kavo.Content.Obstacles;
global using static Kavo.Content.Shapes;
