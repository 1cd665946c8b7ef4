layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texturePoint;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 greyAndFlash;

uniform vec2 canvasSize;

// A software rasteriser pays for each output at every triangle, so they are few and full.
out vec4 uvAndTone;
out vec4 tint;
#ifdef HOLE
out vec2 pixel;
#endif

void main()
{
    uvAndTone = vec4(texturePoint, greyAndFlash.xy);
    tint = color;
#ifdef HOLE
    pixel = position;
#endif
    gl_Position = vec4(position / canvasSize * 2.0 - 1.0, 0.0, 1.0);
}
